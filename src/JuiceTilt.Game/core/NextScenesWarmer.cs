/// <summary>
/// Part of the loading scene: once the home scene's own pictures are on the GPU, warms those of
/// the scenes a player reaches next (the juice chooser, then free play), in the bar's designed
/// wait, so none of them stalls on its first frame; once those are up too, the start-up's one full
/// collection hands the decoded copies' space back.
/// </summary>
public sealed class NextScenesWarmer : Component
{
    protected override void OnStarted() => StartRoutine(IEWarm());

    private IEnumerator IEWarm()
    {
        yield return null;
        while (Runtime.Assets.WarmingCount > 0) yield return null;
        Runtime.Scenes.Warm(Constant.ChooseJuice_Scene);
        Runtime.Scenes.Warm(Constant.GamePlay_Scene);
        Runtime.Assets.CollectWhenWarm();
    }
}
