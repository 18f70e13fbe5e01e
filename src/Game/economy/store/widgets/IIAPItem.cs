namespace _project.Store;

/// <summary>A product button as its store group sees it.</summary>
public interface IIAPItem
{
    string ProductId { get; }

    /// <summary>The type name the purchase analytics carry.</summary>
    string ProductType { get; }
}
