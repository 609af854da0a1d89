/// <summary>Text that is not JSON the game reads, with the line (from 1) where reading stopped.</summary>
public sealed class LinedJsonException(string reason, int line, int position)
    : Exception($"{reason} Line {line}, position {position}.")
{
    public int Line { get; } = line;
}
