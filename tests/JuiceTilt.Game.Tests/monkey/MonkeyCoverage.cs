/*
 * Tallies monkey runs in name-to-count tables and plain totals. The hand reports a tap or move
 * when it chooses it, before the game has played it, while the checks report scenes, steps, drinks
 * and interstitials from the log traces they read. Panels are not observed directly but derived
 * from the tapped handler. `Add` merges another tally into this one, and `ToString` prints the
 * sums.
 */
using System.Text;

/// <summary>
/// What monkey runs reached: the scenes that became active, the DIY steps entered, the panels and
/// overlays whose buttons were tapped, every button handler tapped, how often each move was made,
/// and the drinks, interstitials and restarts seen. Runs of several seeds add up into one.
/// </summary>
internal sealed class MonkeyCoverage
{
    /// <summary>A panel or overlay counts as reached when one of these buttons on it is tapped.</summary>
    private static readonly Dictionary<string, string> PanelOf = new()
    {
        ["OnClick_CloseAd"] = "test ad",
        ["CloseIntersFake_OnClick"] = "fake interstitial",
        ["OnClick_ConsentAccept"] = "consent dialog",
        ["OnClick_ConsentDecline"] = "consent dialog",
        ["OnClick_Rate"] = "rating panel",
        ["OnClick_Never"] = "rating panel",
        ["OnClick_Later"] = "rating panel",
        ["OnChooseStar"] = "rating panel",
        ["OnStarClick"] = "rating sheet",
        ["OnBtnUnlockClick"] = "unlock popup",
        ["OnBtnCloseClick"] = "unlock popup",
        ["OnClick_Ok"] = "no internet panel",
        ["OnClick_Topping"] = "topping panel",
        ["OnClick_Bg"] = "background panel",
        ["OK_OnClick"] = "DIY juice picker",
        ["CloseSetepReady_OnClick"] = "cocktail ready card",
    };

    /// <summary>
    /// Ordinal sorting keeps the report's order the same under any culture.
    /// </summary>
    private readonly SortedDictionary<string, int> _scenes = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _steps = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _panels = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _handlers = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _moves = new(StringComparer.Ordinal);

    /// <summary>
    /// Written by the run once its loop has ended; nothing here counts frames.
    /// </summary>
    public long Frames { get; set; }
    /// <summary>
    /// A new instance already stands for one run, so adding one to another gives 2.
    /// </summary>
    public int Runs { get; private set; } = 1;
    public int Drinks { get; private set; }
    public int InterstitialsAsked { get; private set; }
    public int InterstitialsDone { get; private set; }

    /// <summary>
    /// These are live views of the table keys, so they grow as more is counted.
    /// </summary>
    public IReadOnlyCollection<string> Scenes => _scenes.Keys;
    public IReadOnlyCollection<string> Steps => _steps.Keys;
    public IReadOnlyCollection<string> Panels => _panels.Keys;

    public void Scene(string name) => Count(_scenes, name);

    public void Step(string name) => Count(_steps, name);

    public void Drank() => Drinks++;

    public void Asked() => InterstitialsAsked++;

    /// <summary>
    /// Counted for each completion trace before the checks pair it with a request, so a completion
    /// that runs twice counts twice.
    /// </summary>
    public void Done() => InterstitialsDone++;

    /// <summary>
    /// A handler missing from `PanelOf` counts only as a button. Tapping `OnClick_Rate` and then
    /// `OnClick_Later` gives two handlers with 1 each and "rating panel" with 2.
    /// </summary>
    public void Tapped(string handler)
    {
        Count(_handlers, handler);
        if (PanelOf.TryGetValue(handler, out string? panel)) Count(_panels, panel);
    }

    /// <summary>
    /// A double tap arrives here twice, as `TapButton` for its first tap and then as `DoubleTap`.
    /// </summary>
    public void Moved(MonkeyMove move) => Count(_moves, move.ToString());

    /// <summary>
    /// The other tally is only read. It must be a different instance, since a table cannot be
    /// changed while it is being enumerated.
    /// </summary>
    public void Add(MonkeyCoverage other)
    {
        Frames += other.Frames;
        Runs += other.Runs;
        Drinks += other.Drinks;
        InterstitialsAsked += other.InterstitialsAsked;
        InterstitialsDone += other.InterstitialsDone;
        // Pairs each table with its counterpart; a new table has to join this list, or its counts
        // are lost in the merge.
        foreach ((SortedDictionary<string, int> mine, SortedDictionary<string, int> theirs) in
                 new[] { (_scenes, other._scenes), (_steps, other._steps), (_panels, other._panels), (_handlers, other._handlers), (_moves, other._moves) })
        {
            foreach ((string key, int n) in theirs) Count(mine, key, n);
        }
    }

    /// <summary>
    /// A missing key starts from 0, so merging {Hold 3} into {Hold 2, Tilt 1} gives {Hold 5, Tilt
    /// 1}.
    /// </summary>
    private static void Count(SortedDictionary<string, int> counts, string key, int n = 1) =>
        counts[key] = counts.GetValueOrDefault(key) + n;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{Frames} frames in {Runs} run(s); {Drinks} drinks finished; {InterstitialsAsked} interstitials asked, {InterstitialsDone} completed");
        Line(text, "scenes", _scenes);
        Line(text, "DIY steps", _steps);
        Line(text, "panels", _panels);
        Line(text, "buttons tapped", _handlers);
        Line(text, "moves", _moves);
        return text.ToString();
    }

    /// <summary>
    /// The number in brackets is how many different names were seen, not the sum of their counts:
    /// "moves (2): Hold 5, Tilt 1".
    /// </summary>
    private static void Line(StringBuilder text, string title, SortedDictionary<string, int> counts) =>
        text.AppendLine($"{title} ({counts.Count}): " + string.Join(", ", counts.Select(static c => $"{c.Key} {c.Value}")));
}
