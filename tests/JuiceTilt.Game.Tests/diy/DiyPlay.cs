using System.Globalization;
using System.Text;

/// <summary>
/// Plays DIY through the real pointer path: taps buttons by their handler names, holds the
/// pointer down over the glass and shakes, closing every test ad by its close button as soon as
/// one shows.
/// </summary>
internal sealed class DiyPlay(GameHost host)
{
    public GameHost Host => host;
    public static DIYController Diy => DIYController.Instance!;
    public static List<DataDIY> Saved => DataManager.Instance!.GetData<DataUser>()!.DataSave.DataDIYs;

    /// <summary>Boots to home and adds saved drinks (juice, lock, toppings) to the player record.</summary>
    public static DiyPlay AtHome(GameHost host, params (int Juice, bool Locked, int[] Toppings)[] saved)
    {
        host.RunToHome();
        foreach ((int juice, bool locked, int[] toppings) in saved)
            Saved.Add(new DataDIY { IDJuice = juice, IsLock = locked, ItemToppings = [.. toppings] });
        return new DiyPlay(host);
    }

    /// <summary>Home → the DIY list.</summary>
    public DiyPlay ToList()
    {
        Tap("DIY_OnClick");
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        return this;
    }

    public void Tap(string handler, int index = 0)
    {
        CloseAd();
        Assert.True(host.Runtime.Pointer.FindControl(handler, index) != null, $"no visible button calls {handler} (index {index})");
        Play($$"""{"at":{{Now}},"tap":"{{handler}}","index":{{index}}}""", 0);
        Run(3 * GameHost.Frame);
    }

    /// <summary>Holds the pointer down over the middle of the glass for <paramref name="seconds"/>.</summary>
    public void Hold(double seconds)
    {
        CloseAd();
        Play($$"""{"at":{{Now}},"hold":[540,1300],"for":{{seconds.ToString("R", CultureInfo.InvariantCulture)}}}""", seconds);
    }

    public void Shake()
    {
        host.Runtime.Input.Shake();
        Run(GameHost.Frame);
    }

    /// <summary>Steps <paramref name="seconds"/> of game time, closing any test ad that shows.</summary>
    public void Run(double seconds)
    {
        double until = host.Runtime.Clock.Time + seconds - 1e-9;
        while (host.Runtime.Clock.Time < until)
        {
            CloseAd();
            host.Runtime.Frame(GameHost.Frame);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, closing ads meanwhile.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double until = host.Runtime.Clock.UnscaledTime + maxSeconds;
        while (!condition())
        {
            Assert.True(host.Runtime.Clock.UnscaledTime < until, $"still waiting after {maxSeconds} s");
            CloseAd();
            host.Runtime.Frame(GameHost.Frame);
        }
    }

    private void CloseAd()
    {
        if (host.Runtime.Pointer.FindControl("OnClick_CloseAd", 0) == null) return;
        Play($$"""{"at":{{Now}},"tap":"OnClick_CloseAd"}""", 0);
        AdTestRun.Run(host, 3 * GameHost.Frame);
    }

    private void Play(string line, double holdFor)
    {
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse([line], "test.jsonl"));
        if (holdFor > 0) AdTestRun.Run(host, holdFor + 2 * GameHost.Frame);
    }

    private string Now => host.Runtime.Clock.UnscaledTime.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The saved drinks as the disk holds them under "DataUser".</summary>
    public string StoredDrinks()
    {
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(host.Runtime.Prefs.GetString("DataUser")));
        return json[(json.IndexOf("\"DataDIYs\":", StringComparison.Ordinal) + 11)..^1];
    }
}
