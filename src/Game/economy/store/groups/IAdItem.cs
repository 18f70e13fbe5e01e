using Cordon.Engine.UI;

namespace _project.Store;

/// <summary>A product paid with a rewarded ad.</summary>
public interface IAdItem
{
    string Id { get; }
}
