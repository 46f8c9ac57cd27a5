namespace Tilo.Engine;

/// <summary>All that decides where the letters of a text go. A text is set anew only when this or its wording changes.</summary>
internal readonly record struct TextStyle(
    Vector2 Box, float Size, float MinSize, float LineSpacing, Vector2 Align, bool Wrap, bool Tags, bool PreferChinese);
