namespace Tarvibase.Consents.Flow;

/// <summary>Firebase's own consent switches, which the consent flow grants outside the banner's countries.</summary>
public interface IFirebaseConsent
{
    void GrantAll();

    void SetAnalyticsCollectionEnabled(bool enabled);
}
