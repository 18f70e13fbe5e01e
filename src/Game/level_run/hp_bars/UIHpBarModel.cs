using Cordon.Engine.Rendering.Cameras;

namespace _project.Game.HpBars;

/// <summary>One bar's target, its view and the camera it is placed through (none without a game camera).</summary>
public readonly record struct UIHpBarModel(IHpBarTarget Target, UIHpBarView View, Camera? Camera);
