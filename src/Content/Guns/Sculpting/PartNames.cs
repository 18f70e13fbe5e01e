namespace Cordon.Content.Guns;

/// <summary>The names moving parts go by, which are also the objects' names under the gun.</summary>
public static class PartNames
{
    public const string Slide = "Slide";
    public const string Bolt = "Bolt";
    public const string Trigger = "Trigger";
    public const string Hammer = "Hammer";
    public const string Cylinder = "Cylinder";
    public const string Magazine = "Magazine";
    public const string Pump = "Pump";
    public const string Barrels = "Barrels";
    public const string String = "String";
    public const string LimbLeft = "LimbL";
    public const string LimbRight = "LimbR";
    public const string Arrow = "Arrow";
    public const string Selector = "Selector";
}
