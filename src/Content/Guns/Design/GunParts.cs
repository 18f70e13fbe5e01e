namespace Cordon.Content.Guns;

public enum StockKind
{
    None,

    /// <summary>A solid butt in the furniture's colour.</summary>
    Solid,

    /// <summary>An open frame of tubes, adjustable.</summary>
    Skeleton,

    /// <summary>A wire loop folded or slid along the receiver.</summary>
    Wire,

    /// <summary>A target butt with a hole behind the grip for the thumb, a cheek riser on its comb and its middle cut open.</summary>
    Thumbhole,

    /// <summary>A buffer tube with a moulded butt slid along it, its cheek weld flat on top.</summary>
    Collapsible,

    /// <summary>A hunter's butt: a raised comb for the scoped eye and a cheek piece off its left.</summary>
    Sporter,
}

public enum MagazineKind
{
    /// <summary>Nothing hangs below: a tube or an internal box.</summary>
    None,
    Straight,
    Curved,
    Drum,
}

public enum SightKind
{
    Iron,
    Dot,
    Scope,
}

public enum MuzzleKind
{
    Plain,
    Brake,
    Suppressor,
    Finned,

    /// <summary>A slotted cage that hides the flash: open prongs, not a brake's side ports.</summary>
    FlashHider,
}

public enum Furniture
{
    Wood,
    Polymer,

    /// <summary>Polymer moulded in a flat desert tan.</summary>
    Tan,

    /// <summary>Polymer moulded in a drab olive green.</summary>
    Olive,
}
