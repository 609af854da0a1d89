using System.Globalization;

namespace Desktop.Analytics;

/// <summary>One event read back from the event log.</summary>
sealed record LoggedEvent(string Session, string Event, IReadOnlyDictionary<string, string> Params)
{
    public string? Text(string name) => Params.GetValueOrDefault(name);

    /// <summary>A whole-number parameter, or null when it is missing or not a number.</summary>
    public int? Number(string name) =>
        int.TryParse(Text(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
