namespace Tilo.Game;

/// <summary>Which of the four marmots one is.</summary>
public enum MarmotType
{
    /// <summary>Bowls balls that grow.</summary>
    Green,

    /// <summary>Throws balls that hop.</summary>
    Pink,

    /// <summary>Marches at the hero, and is proof against bullets.</summary>
    Grey,

    /// <summary>Sneezes ice.</summary>
    Blue,
}
