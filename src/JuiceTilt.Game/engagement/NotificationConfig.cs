/// <summary>The texts the daily notifications pick from (assets/config/notification-texts.json).</summary>
public sealed class NotificationConfig
{
    public NotiContent[] _notiContents = [];

    public IReadOnlyList<NotiContent> NotiContents => _notiContents;
}
