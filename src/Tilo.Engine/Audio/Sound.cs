namespace Tilo.Engine;

/// <summary>Anything a <see cref="SoundSource"/> can play: an effect from a recipe, or a score.</summary>
public abstract class Sound(float length) : IAsset<Sound>, IHeavyAsset
{
    public const string RecipeExtension = ".sounds.json";
    public const string ScoreExtension = ".score";

    public static IReadOnlyList<string> Extensions { get; } = [RecipeExtension, ScoreExtension];

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => length;

    public static Sound Load(AssetSource source)
    {
        if (source.File.EndsWith(ScoreExtension, StringComparison.Ordinal))
            return LoadScore(source);
        if (source.Fragment is null)
            throw source.Error(1, $"name one of this file's effects, as in \"{source.Path}#hit\"");

        var recipe = SoundRecipe.Read(source.ReadData());
        return new SampledSound(recipe.Length, recipe.Render);
    }

    /// <summary>The whole sound as interleaved stereo. What loops comes as one turn that joins up with itself.</summary>
    public abstract float[] Render();

    public void Prepare()
    {
        // A host that shows nothing plays nothing, and needs only the length.
        if (Platform.Draws)
            MakeReady();
    }

    public virtual void Release() { }

    /// <summary>Does now what would otherwise hold up the device's thread.</summary>
    private protected abstract void MakeReady();

    private static Sound LoadScore(AssetSource source)
    {
        var score = ScoreReader.Read(source);
        if (score.JingleLoudness is not { } loudness)
            return new MusicPiece(score);

        var length = (float)score.Seconds + Sequencer.TailSeconds;
        return new SampledSound(length, () => Samples.Normalise(Sequencer.RenderOnce(score, length), loudness));
    }
}
