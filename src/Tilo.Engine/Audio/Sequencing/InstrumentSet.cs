/*
 * Parses a data table into arrays of layers, keyed by instrument name, when the asset is loaded;
 * ScoreReader then looks up its tracks' instruments through Get.
 */
namespace Tilo.Engine;

/// <summary>The instruments that scores choose from, each a list of layers.</summary>
internal sealed class InstrumentSet : IAsset<InstrumentSet>
{
    private readonly Dictionary<string, SoundLayer[]> instruments;

    private InstrumentSet(DataNode data) => instruments = data.AsTable().ToDictionary(
        entry => entry.Key,
        entry => SoundWords.ReadAll(entry.Value, words => new SoundLayer(words)));

    public static IReadOnlyList<string> Extensions { get; } = [".instruments.json"];

    public static InstrumentSet Load(AssetSource source) => new(source.ReadData());

    /// <summary>
    /// An unknown name throws a FormatException, which ScoreReader.Read reports with the score's
    /// line number.
    /// </summary>
    public SoundLayer[] Get(string name) =>
        instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");
}
