namespace _project.Offers;

/// <summary>Paid with a rewarded ad.</summary>
public interface IAdOffer;
