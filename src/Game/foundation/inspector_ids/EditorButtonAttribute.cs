namespace Tarvik.Inspector;

/// <summary>Marks a method for a button in editing tools; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorButtonAttribute : Attribute;
