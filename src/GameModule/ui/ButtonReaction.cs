using Engine;
using Engine.UI;

/// <summary>Base of the components that react when the button on their own object is clicked.</summary>
public abstract class ButtonReaction : Component
{
    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"{GetType().Name} on \"{Object.Name}\" needs a Button");
        button.OnClick += OnClicked;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.OnClick -= OnClicked;
    }

    protected abstract void OnClicked();
}
