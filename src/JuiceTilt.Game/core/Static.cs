/// <summary>The DIY drink chosen on the DIY list, carried into DIY play.</summary>
public static class Static
{
    /// <summary>Index of the drink in the saved DIY list; for a new drink, the index it will take.</summary>
    public static int IDDIY;

    /// <summary>True when DIY play is to create a new drink rather than replay <see cref="IDDIY"/>.</summary>
    public static bool IsCreateNewDIY;

    static Static()
    {
        Runtime.RegisterStaticReset(static () =>
        {
            IDDIY = 0;
            IsCreateNewDIY = false;
        });
    }
}
