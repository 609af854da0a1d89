public enum TrackingAuthorization { NotDetermined, Restricted, Denied, Authorized }

public interface ITrackingConsentListener
{
    void OnTrackingAuthorization(TrackingAuthorization answer);
}

/// <summary>The second analytics service, used for one thing: asking the player to allow tracking.</summary>
public interface ITrackingConsentSdk
{
    void RequestTrackingAuthorization(ITrackingConsentListener listener);
}
