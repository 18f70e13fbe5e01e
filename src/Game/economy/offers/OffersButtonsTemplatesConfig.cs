/*
 * Finds the button template for an offer type by searching the list in order.
 */
using Cordon.Engine.Objects;

namespace _project.Offers;

/// <summary>The button template of each offer type.</summary>
public sealed record OffersButtonsTemplatesConfig
{
    public IReadOnlyList<(string OfferType, Template Template)> Templates { get; init; } = [];

    public Template GetTemplate(string type)
    {
        // The first match wins if a type is listed twice, and a type that isn't listed throws.
        foreach (var (offerType, template) in Templates)
        {
            if (offerType == type)
                return template;
        }
        throw new ArgumentNullException(
            nameof(OffersButtonsTemplatesConfig),
            $"Template for notification type {type} doesn't exist"
        );
    }
}
