/*
 * Connects parts of the board through parameterless signals held on one component. Listeners run
 * synchronously in the order they were added, and an exception in one stops the rest.
 */
using Engine;

namespace BoardStandIns;

/// <summary>A parameterless signal; handlers are equal when owner and function are.</summary>
public sealed class Signal
{
    readonly List<Action> handlers = new();

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler)
    {
        // Removes one registration, the latest equal one; a handler added twice is called twice
        // and needs two removals.
        var i = handlers.LastIndexOf(handler);
        if (i >= 0) handlers.RemoveAt(i);
    }

    public void Invoke()
    {
        if (handlers.Count == 0) return;
        // Handlers may add or remove listeners while running; the copy keeps this pass unchanged,
        // so a handler removed midway is still called once.
        var snapshot = handlers.ToArray();
        foreach (var h in snapshot) h();
    }
}

/// <summary>The board's signal hub.</summary>
public sealed class GameActions : Component
{
    public readonly Signal m_OnTapToPlay = new();
    public readonly Signal m_OnLevelTransition = new();
    public readonly Signal m_OnClickRestart = new();
    public readonly Signal m_OnBottleFilled = new();
    public readonly Signal m_OnRevive = new();
    public readonly Signal m_OnLevelComplete = new();
    public readonly Signal m_OnLevelFail = new();
    public readonly Signal m_OnLevelLoaded = new();
    public readonly Signal m_OnSafeWayToFail = new();
    public readonly Signal m_OnOneStepToFail = new();
    public readonly Signal m_OnTwoStepToFail = new();
    public readonly Signal m_OnThreeStepToFail = new();
    public readonly Signal m_OnTutorialStart = new();
    public readonly Signal m_OnTutorialStepComplete = new();
    public readonly Signal m_OnTutorialComplete = new();
}
