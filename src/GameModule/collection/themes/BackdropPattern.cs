/// <summary>The shapes scattered behind the board of a theme.</summary>
public enum BackdropPattern { Plain, Bubbles, Dots, Stripes, Diamonds, Waves, Rings, Confetti }
