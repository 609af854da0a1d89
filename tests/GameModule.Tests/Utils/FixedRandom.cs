namespace GameModule.Tests.Utils;

/// <summary>A generator that always draws the lowest or always the highest allowed value.</summary>
sealed class FixedRandom(bool highest) : Random
{
    public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;

    public override int Next(int maxValue) => highest ? maxValue - 1 : 0;
}
