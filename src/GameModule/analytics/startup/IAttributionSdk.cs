/// <summary>Answers of the attribution service about the install and about app openings.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}

/// <summary>The operations of the attribution service that its start-up component uses.</summary>
public interface IAttributionSdk
{
    void Initialize(string devKey, string appId, IConversionListener listener);
    void Start();
}
