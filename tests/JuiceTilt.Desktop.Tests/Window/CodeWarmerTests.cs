using JuiceTilt.Desktop.Window;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>The ahead-of-time compiling of the game's code: every kind of member the game's assemblies hold is passed over or compiled, never thrown on.</summary>
public sealed class CodeWarmerTests
{
    [Fact]
    public void Generic_abstract_and_interface_members_are_passed_over_and_the_rest_compiled()
    {
        // This assembly holds generic classes and methods (xunit's theories), abstract members, interfaces and lambdas.
        int methods = new CodeWarmer(typeof(CodeWarmerTests).Assembly, typeof(CodeWarmer).Assembly).WarmAll();
        Assert.True(methods > 100, $"only {methods} methods compiled");
    }

    [Fact]
    public void A_stopped_warm_up_compiles_nothing_more()
    {
        var warmer = new CodeWarmer(typeof(CodeWarmer).Assembly);
        warmer.Stop();
        Assert.Equal(0, warmer.WarmAll());
        Assert.Null(warmer.TakeReport());
    }
}
