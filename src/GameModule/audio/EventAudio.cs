using Ostrin;

/// <summary>An <see cref="Audio"/> that plays one random clip whenever an event of type <typeparamref name="T"/> passes its test.</summary>
public abstract class EventAudio<T> : Audio where T : Event<T>
{
    protected override void Awake()
    {
        base.Awake();
        Event<T>.AddListener(OnEvent);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Event<T>.RemoveListener(OnEvent);
    }

    protected virtual bool PlaysOn(T e) => true;

    void OnEvent(T e)
    {
        if (PlaysOn(e)) Play(-1);
    }
}
