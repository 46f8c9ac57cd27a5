/*
 * Builds a MusicScore from text in one pass. Read makes a fresh reader, hands it the lines in
 * order and then calls Finish. Lines act at once on what stands above them: tracks need
 * instruments, parts need a section, and "play" turns sections into timed notes in the arranger. A
 * part, track, tempo, metre or swing must therefore come before the "play" line that it is meant
 * to affect.
 */
namespace Tilo.Engine;

/// <summary>Reads a score line by line.</summary>
internal sealed class ScoreReader(AssetSource source)
{
    /// <summary>The echo comes after a dotted eighth, which falls between the notes of most tunes.</summary>
    private const float EchoQuarters = 0.75f;

    private readonly ScoreArranger arranger = new();
    private readonly List<ScoreTrack> tracks = [];
    private readonly Dictionary<string, ScoreSection> sections = [];
    private InstrumentSet? instruments;
    private ScoreSection? current;
    private float gain;
    private float room = 0.6f;
    private float? jingleLoudness;

    private ScoreSection Current => current ?? throw new FormatException("notes must follow a \"section\" line");

    public static MusicScore Read(AssetSource source)
    {
        var reader = new ScoreReader(source);
        var lineNumber = 0;
        try
        {
            foreach (var line in source.ReadText().AsSpan().EnumerateLines())
            {
                lineNumber++;
                reader.ReadLine(line.ToString());
            }

            return reader.Finish();
        }
        catch (FormatException fault)
        {
            // Finish runs inside the try as well, so a score without notes is reported at its last
            // line.
            throw source.Error(lineNumber, fault.Message);
        }
    }

    private void ReadLine(string line)
    {
        // What follows "//" is dropped first. The cases are tried from the top, so a directive's
        // word wins over a track of the same name.
        switch (SoundWords.Split(line.Split("//")[0]))
        {
            case []:
                break;
            case ["instruments", var path]:
                instruments = source.Library.Load<InstrumentSet>(ContentPath.Resolve(path, source.File));
                break;
            case ["track", .. var words]:
                ReadTrack(new SoundWords(string.Join(' ', words)));
                break;
            case ["section", var name]:
                current = sections[name] = new ScoreSection(null);
                break;
            case ["section", var name, "from", var basis]:
                // The basis is looked up before the new section is stored, so a section may build
                // on an earlier one of its own name.
                current = sections[name] = new ScoreSection(SectionNamed(basis));
                break;
            case ["chords", .. var bars]:
                Current.AppendChords(string.Join(' ', bars), arranger.Metre.Beats);
                break;
            case ["play", .. var names]:
                // "verse verse+2" adds the section twice, the second time two semitones higher.
                // The notes are made now, so later lines in the section do not reach them.
                foreach (var (name, semitones) in names.Select(SplitShift))
                    arranger.Add(SectionNamed(name), semitones, tracks);
                break;
            case [var name, .. var words] when tracks.Find(track => track.Name == name) is { } track:
                ReadPart(track, words);
                break;
            case var words:
                // Blank lines were caught by the first case, so words[0] exists.
                ReadSetting(words[0], string.Join(' ', words[1..]));
                break;
        }
    }

    /// <summary>
    /// The echo uses the tempo as it stands at the end: at 120 it comes after 0.75 * 60 / 120 =
    /// 0.375 s.
    /// </summary>
    private MusicScore Finish() => arranger.Notes is { Length: > 0 } notes
        ? new MusicScore([.. tracks], notes, arranger.Seconds)
        {
            Gain = Decibels.ToGain(gain),
            Room = room,
            EchoSeconds = EchoQuarters * 60 / arranger.Tempo,
            JingleLoudness = jingleLoudness,
        }
        : throw new FormatException("the score plays no note; is its \"play\" line missing?");

    /// <summary>Takes "verse+2" apart.</summary>
    private static (string Name, int Semitones) SplitShift(string word) =>
        word.IndexOfAny(['+', '-']) is > 0 and var sign ? (word[..sign], (int)SoundWords.Number(word[sign..])) : (word, 0);

    private void ReadSetting(string name, string value)
    {
        switch (name)
        {
            case "tempo":
                arranger.Tempo = SoundWords.Number(value, name, 30, 400);
                break;
            // "6/8" gives six beats of an eighth each, a bar of three quarters. Without a slash
            // the guard fails, and the default case refuses the line.
            case "metre" when value.Split('/') is [var beats, var unit]:
                arranger.Metre = ((int)SoundWords.Number(beats, name, 1, 16), (int)SoundWords.Number(unit, name, 1, 16));
                break;
            case "swing":
                arranger.Swing = SoundWords.Number(value, name, 0.5f, 0.75f);
                break;
            case "gain":
                gain = SoundWords.Number(value, name, -40, 20);
                break;
            case "room":
                room = SoundWords.Number(value, name, 0, 1);
                break;
            case "jingle":
                jingleLoudness = SoundWords.Number(value, name, -50, -10);
                break;
            default:
                throw new FormatException($"\"{name}\" is neither a track nor a setting");
        }
    }

    private void ReadTrack(SoundWords words)
    {
        var band = instruments ?? throw new FormatException("tracks must follow an \"instruments\" line");
        // The arguments are evaluated from left to right and share one SoundWords, so the name and
        // the instrument are taken before the track gets the rest.
        tracks.Add(new ScoreTrack(words.Next("the track's name"), band.Get(words.Next("the instrument")), words));
        // Has to come after the track is built, since until then its options still count as
        // unread.
        words.RefuseLeftovers();
    }

    private void ReadPart(ScoreTrack track, string[] words)
    {
        switch (words)
        {
            case ["off"]:
                Current.Silence(track.Name);
                break;
            case ["like", var other]:
                // "verse.piano+2" means the track piano of the section verse, two semitones up;
                // without a dot the name is a track of the current section.
                var (name, semitones) = SplitShift(other);
                var path = name.Split('.');
                Current.Borrow(track.Name, path.Length > 1 ? SectionNamed(path[0]) : Current, path[^1], semitones);
                break;
            default:
                Current.Append(track.Name, string.Join(' ', words), arranger.Metre.Beats, track.CheckSymbol);
                break;
        }
    }

    /// <summary>
    /// Sections are stored as their lines are read, so this finds those above the current line, and
    /// the latest where a name is repeated.
    /// </summary>
    private ScoreSection SectionNamed(string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section \"{name}\" above this line");
}
