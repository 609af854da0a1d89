/// <summary>A member of a JSON object, with the line its name is on.</summary>
public sealed record LinedMember(string Name, int Line, LinedValue Value);
