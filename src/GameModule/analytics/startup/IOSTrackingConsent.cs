using Engine;

/// <summary>On the Apple platform, asks once per start whether the player allows tracking; the answer is not used.</summary>
public sealed class IOSTrackingConsent : Component, ITrackingConsentListener
{
    protected override void Start()
    {
        if (!MobilePlatform.IsApple)
        {
            OnceLog.Info("IOSTrackingConsent: tracking consent is asked on the Apple platform only");
            return;
        }
        StartupSdks.TrackingConsent.RequestTrackingAuthorization(this);
    }

    public void OnTrackingAuthorization(TrackingAuthorization answer) { }
}
