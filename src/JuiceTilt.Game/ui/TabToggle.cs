/// <summary>The toggle that switches one tab page on and off.</summary>
public class TabToggle : Component
{
    protected Toggle? togTab;
    protected TabBase? tab;

    /// <summary>The switch, set by the scene builder.</summary>
    public Toggle? Switch { get => togTab; set => togTab = value; }

    public virtual void OnInit()
    {
        if (togTab != null) togTab.ValueChanged += isOn =>
        {
            if (isOn) OnShowToggleTab();
            else OnHideToggleTab();
        };
    }

    public virtual void OnShowToggleTab() => tab?.OnShowTab();

    public virtual void OnHideToggleTab() => tab?.OnHideTab();

    public virtual void SetTab(TabBase tabBase) => tab = tabBase;

    public virtual void SetToggle(bool isOn)
    {
        if (togTab != null) togTab.IsOn = isOn;
    }
}
