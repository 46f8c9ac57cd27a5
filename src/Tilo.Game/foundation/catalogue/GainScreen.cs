namespace Tilo.Game;

/// <summary>One reward, as the end screen presents it.</summary>
public sealed record GainScreen(string presentationText, string gainText, Picture? gainSprite);
