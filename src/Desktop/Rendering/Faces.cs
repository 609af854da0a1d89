namespace Desktop.Rendering;

/// <summary>Which faces of a mesh one draw shades: as its program says, only the outer ones, or only the inner ones.</summary>
enum Faces { AsProgram, Outer, Inner }
