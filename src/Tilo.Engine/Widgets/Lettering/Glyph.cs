using SkiaSharp;

namespace Tilo.Engine;

/// <summary>A character as one font draws it. The advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
