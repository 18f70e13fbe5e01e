using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.DebugTool;

/// <summary>A panel of the full view and the button that switches to it.</summary>
public sealed record SubView(SceneObject Panel, Button Button);
