namespace Tindle.Rate;

/// <summary>Opens a rating sheet on demand: a fresh copy of <see cref="rateTemplate"/> under <see cref="canvasTrans"/>, unless the player has rated.</summary>
public sealed class TindleRate : Component
{
    public RateManager? rateTemplate;
    public Transform? canvasTrans;

    public void CallRatePopup()
    {
        if (RateManager.IsRated) return;
        if (rateTemplate == null || canvasTrans == null)
        {
            Runtime.Log.Error("No rating sheet: '{0}' has no sheet template or no parent for it", Name);
            return;
        }
        SceneObject sheet = SceneObject.Instantiate(rateTemplate.SceneObject, canvasTrans);
        sheet.GetComponent<RateManager>()!.ShowPopup();
    }
}
