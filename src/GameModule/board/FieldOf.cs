/// <summary>A field of a settings asset, reached by reference so the same table reads and fills it.</summary>
public delegate ref TField FieldOf<TOwner, TField>(TOwner owner);
