/// <summary>Base of every persisted value. Within its set a savable is known by its class.</summary>
public abstract class Savable;
