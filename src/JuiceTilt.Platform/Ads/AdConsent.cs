using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The first-run consent for ads. An answer given ahead ("accept" or "decline", from the command line) or stored
/// by an earlier run is used at once; otherwise <see cref="Gather"/> shows the consent dialog and waits for a tap.
/// The answer is kept in the preference store under "AdConsent" (1 accept, 0 decline).
/// </summary>
public sealed class AdConsent
{
    public const string PrefKey = "AdConsent";
    private readonly Runtime _runtime;
    private readonly List<Action> _waiting = [];
    private SceneObject? _dialog;

    public AdConsent(Runtime runtime, string? answerAhead)
    {
        _runtime = runtime;
        if (runtime.Prefs.HasKey(PrefKey)) Personalised = runtime.Prefs.GetInt(PrefKey) == 1;
        switch (answerAhead)
        {
            case null: break;
            case "accept": Store(true); break;
            case "decline": Store(false); break;
            default: throw new ArgumentException($"the ad consent answer must be accept or decline, not '{answerAhead}'", nameof(answerAhead));
        }
    }

    /// <summary>Whether ads may be personalised; null until answered.</summary>
    public bool? Personalised { get; private set; }

    /// <summary>Calls <paramref name="onDone"/> once the answer is known, asking with the dialog first when it is not.</summary>
    public void Gather(Action onDone)
    {
        if (Personalised != null)
        {
            onDone();
            return;
        }
        _waiting.Add(onDone);
        _dialog ??= ConsentDialog.Show(AdStage.Of(_runtime), Answer);
    }

    private void Answer(bool personalised)
    {
        if (_dialog == null) return;
        Store(personalised);
        _dialog.SetActive(false);
        _dialog.Destroy();
        _dialog = null;
        _runtime.Log.Info("Ad consent: {0}", personalised ? "accepted" : "declined");
        Action[] waiting = [.. _waiting];
        _waiting.Clear();
        foreach (Action done in waiting) done();
    }

    private void Store(bool personalised)
    {
        Personalised = personalised;
        _runtime.Prefs.SetInt(PrefKey, personalised ? 1 : 0);
        _runtime.Prefs.Flush();
    }
}
