namespace Tilo.Game;

// The experience curve and other formulas.
public static partial class _StaticFunction
{
    private const float ExperienceOffset = 11800;
    private const float ExperienceScale = 11750;

    public static int LevelFromExp(int experience) =>
        (int)MathF.Floor(MathF.Log((experience + ExperienceOffset) / ExperienceScale) * 100);

    /// <summary>The experience at which a level begins. The curve puts level 0 below nothing, where no player is.</summary>
    public static int ExpFromLevel(int level) =>
        Math.Max(0, (int)MathF.Ceiling(MathF.Exp(level * 0.01f) * ExperienceScale - ExperienceOffset));

    /// <summary>Maps a value from one range to another, without clamping; 0 when the first range is empty.</summary>
    public static float MappingScale(float inCurrent, float inMin, float inMax, float outMin, float outMax) =>
        inMin == inMax ? 0 : (inCurrent - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    /// <summary>Poisson's law of mean <paramref name="esperance"/>: the chance of that count, or of at most that.</summary>
    public static float LoiPoisson(int variable, float esperance, bool cumule)
    {
        var mean = esperance > 0 ? esperance : 0;

        // Each term comes from the one before, so no factorial overflows.
        var term = MathF.Exp(-mean);
        var sum = variable < 0 ? 0 : term;
        for (var k = 1; k <= variable; k++)
        {
            term *= mean / k;
            sum += term;
        }

        return cumule ? sum : term;
    }
}
