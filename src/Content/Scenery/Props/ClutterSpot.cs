namespace Cordon.Content.Scenery;

/// <summary>
/// A place in a block that shows one of a few piles of props, or nothing, chosen by weight each
/// time the block is laid: two runs of one street never stand quite alike. Every choice must be
/// safe where it stands, since any of them may come.
/// </summary>
public sealed record ClutterSpot(float NoneWeight, IReadOnlyList<ClutterChoice> Choices);

public sealed record ClutterChoice(float Weight, IReadOnlyList<PropPlacement> Props);
