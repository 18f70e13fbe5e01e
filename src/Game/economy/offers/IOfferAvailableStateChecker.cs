/*
 * One condition for showing an offer; OfferAvailableState combines the implementations.
 */
namespace _project.Offers;

public interface IOfferAvailableStateChecker
{
    bool IsAvailable(OfferConfig config);
}
