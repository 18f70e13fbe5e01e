namespace Tarvibase.RemoteConfigs;

/// <summary>Where a layer of remote values came from; a higher value is a later source.</summary>
public enum EStoragesState
{
    None = 0,
    Default = 1,
    Saved = 2,
    Remote = 3,
}
