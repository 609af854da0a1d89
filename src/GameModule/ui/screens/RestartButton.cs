/// <summary>Abandons the running level so that it loads again; outside a level it leads home.</summary>
public sealed class RestartButton : LevelExit;
