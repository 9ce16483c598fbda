/// <summary>The authored list of remote settings with their types and defaults (assets/config/remote-settings.json).</summary>
public sealed class RemoteVariableInfoSO
{
    public RemoteVariableInfo[] _remoteVariableInfos = [];

    public IReadOnlyList<RemoteVariableInfo> RemoteVariableInfos => _remoteVariableInfos;
}
