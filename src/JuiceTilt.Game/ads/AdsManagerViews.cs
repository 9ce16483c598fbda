/// <summary>The banner and medium-rectangle rules of the ads manager.</summary>
public sealed partial class AdsManager
{
    public void ShowBanner()
    {
        if (IsRemoveAds() || !Remote(EnumRemoteVarible.banner_ad_on_off).BooleanValue) return;
        Mediation?.Banner.Show();
    }

    public void ShowBanner(AdViewPosition position)
    {
        Mediation?.Banner.UpdatePosition(position);
        ShowBanner();
    }

    public void HideBanner() => Mediation?.Banner.Hide();

    public void ShowMRec()
    {
        if (IsRemoveAds() || !Remote(EnumRemoteVarible.mrec_ad_on_off).BooleanValue) return;
        Mediation?.Mrec.Show();
        IsMrecShow = true;
    }

    public void ShowMRec(AdViewPosition position)
    {
        Mediation?.Mrec.UpdatePosition(position);
        ShowMRec();
    }

    /// <summary>Shows the MREC with its top-left corner at (x, y) screen pixels from the top left.</summary>
    public void ShowMRec(float x, float y)
    {
        float density = Mediation?.ScreenDensity ?? 1f;
        Mediation?.Mrec.UpdatePosition(x / density, y / density);
        ShowMRec();
    }

    public (float Width, float Height) GetMRecPixelSize()
    {
        float density = Mediation?.ScreenDensity ?? 1f;
        return (300f * density, 250f * density);
    }

    /// <summary>Centres the MREC across the safe area with its top at 80 % of the room left below it.</summary>
    public void ShowMrecCustom()
    {
        (float w, float h) = GetMRecPixelSize();
        if (IsRemoveAds() || !Remote(EnumRemoteVarible.mrec_ad_on_off).BooleanValue) return;
        Runtime.Log.Info("ShowMREC");
        ShowMRec((Canvas.ReferenceWidth - w) * 0.5f, (Canvas.ReferenceHeight - h) * 0.8f);
        IsMrecShow = true;
    }

    public void HideMRec()
    {
        Mediation?.Mrec.Hide();
        IsMrecShow = false;
    }
}
