/// <summary>
/// Part of the loading scene: once the home scene's own pictures are on the GPU, warms those of
/// the juice chooser, where most players go first, in the bar's designed wait (home warms the
/// rest of its neighbours when it opens); once those are up too, the start-up's one full
/// collection hands the start-up's garbage back.
/// </summary>
public sealed class NextScenesWarmer : Component
{
    protected override void OnStarted() => StartRoutine(IEWarm());

    private IEnumerator IEWarm()
    {
        yield return null;
        while (Runtime.Assets.WarmingCount > 0) yield return null;
        Runtime.Scenes.Warm(Constant.ChooseJuice_Scene);
        Runtime.Assets.CollectWhenWarm();
    }
}
