/*
 * Reads the list of products from JSON and turns its items into the definitions the billing side
 * works with. FromJson builds the catalogue, TryGetItem finds an item by its id, and ToDefinition
 * converts one item along with its payouts and texts. The records map short or camel-case JSON
 * keys to their properties by attribute.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarvik.IAP.Billing;

namespace Tarvik.IAP.Catalog;

/// <summary>The products the game sells, in the order a designer listed them, read from the catalogue file.</summary>
public sealed record ProductCatalog
{
    /// <summary>
    /// Allows for a file edited by hand: comments and trailing commas are accepted, and a number
    /// may be written in quotes, so "4.99" reads as 4.99.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static ProductCatalog Empty { get; } = new();

    [JsonPropertyName("products")]
    public IReadOnlyList<ProductCatalogItem> Products { get; init; } = [];

    /// <summary>Reads the catalogue file; a malformed one throws, as a broken asset must not ship.</summary>
    public static ProductCatalog FromJson(string text) =>
        JsonSerializer.Deserialize<ProductCatalog>(text, options)
        ?? throw new JsonException("ProductCatalog->FromJson: the catalogue is null");

    /// <summary>
    /// Ids are compared exactly, case included, and the first match wins if an id is listed twice.
    /// On false the item is null despite its type, so check the result before using it.
    /// </summary>
    public bool TryGetItem(string productId, out ProductCatalogItem item)
    {
        foreach (var candidate in Products)
        {
            if (string.Equals(candidate.Id, productId, StringComparison.Ordinal))
            {
                item = candidate;
                return true;
            }
        }
        item = null!;
        return false;
    }
}

public sealed record ProductCatalogItem
{
    /// <summary>
    /// Required, so an item without an id makes the whole read throw.
    /// </summary>
    [JsonPropertyName("id")]
    public required string Id { get; init; }

    [JsonPropertyName("type")]
    public ProductType Type { get; init; }

    [JsonPropertyName("defaultDescription")]
    public ProductCatalogDescription? DefaultDescription { get; init; }

    [JsonPropertyName("applePriceTier")]
    public int ApplePriceTier { get; init; }

    [JsonPropertyName("googlePrice")]
    public decimal GooglePrice { get; init; }

    [JsonPropertyName("payouts")]
    public IReadOnlyList<ProductCatalogPayout> Payouts { get; init; } = [];

    /// <summary>
    /// Without a title the product is shown by its id, and without a description by an empty text.
    /// An item "gems_1" with no description block thus gets the title "gems_1". The Apple price
    /// tier is not passed on.
    /// </summary>
    public BillingProductDefinition ToDefinition() =>
        new(
            Id,
            Type,
            [.. Payouts.Select(p => new BillingPayout(p.Type, p.Subtype, p.Quantity, p.Data))],
            DefaultDescription?.Title ?? Id,
            DefaultDescription?.Description ?? "",
            GooglePrice
        );
}

public sealed record ProductCatalogDescription
{
    [JsonPropertyName("title")]
    public string? Title { get; init; }

    [JsonPropertyName("description")]
    public string? Description { get; init; }
}

/// <summary>
/// One thing a product gives; ToDefinition copies its four values into a BillingPayout unchanged.
/// </summary>
public sealed record ProductCatalogPayout
{
    [JsonPropertyName("t")]
    public int Type { get; init; }

    [JsonPropertyName("st")]
    public string Subtype { get; init; } = "";

    [JsonPropertyName("q")]
    public double Quantity { get; init; }

    [JsonPropertyName("d")]
    public string Data { get; init; } = "";
}
