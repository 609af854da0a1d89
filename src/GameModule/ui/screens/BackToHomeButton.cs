/// <summary>Leads home; in a level it abandons the level, and home returns after the transition.</summary>
public sealed class BackToHomeButton : LevelExit;
