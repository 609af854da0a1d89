/// <summary>The operations of the social and app-events service that its start-up component uses.</summary>
public interface IAppEventsSdk
{
    bool IsInitialized { get; }
    void ActivateApp();
    void Init();
}
