/// <summary>The "progress is not being saved" banner at the top of the window, above every screen and below the test ads.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>
    /// Must stay above the popup canvas at 40 and the rating sheet at 50, or they would cover the
    /// banner.
    /// </summary>
    private const int SortOrder = 950;

    public static void Build(Transform parent)
    {
        SceneObject canvas = SceneObject.CreateUI("SaveNoticeCanvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image banner = UiBuilder.Picture("SaveNotice", canvas.Transform, "ui/list_full", new Vector2(0f, 760f));
        UiBuilder.Text("Title", banner.Transform, "Progress isn't being saved", new Vector2(50f, 24f), new Vector2(470f, 50f), 32f);
        UiBuilder.Text("Why", banner.Transform, "the data folder can't be written", new Vector2(50f, -24f), new Vector2(470f, 40f), 26f, FontKind.Text);
        CanvasGroup group = banner.SceneObject.AddComponent<CanvasGroup>();
        // The banner only informs, so it lets taps through to whatever lies beneath it.
        group.BlocksInput = false;
        // Only the banner is switched off. The notice component goes on the canvas, which stays
        // active, because a component on an inactive object does not run and so could not bring
        // the banner up.
        banner.SceneObject.SetActive(false);
        SaveTroubleNotice notice = canvas.AddComponent<SaveTroubleNotice>();
        (notice._banner, notice._group) = (banner.SceneObject, group);
    }
}
