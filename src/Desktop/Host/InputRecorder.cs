using System.Globalization;
using System.Text;

namespace Vimo.Desktop.Host;

/// <summary>
/// Writes a run's input as an input script (see <see cref="ScriptedInput"/>) with what an exact replay needs:
/// each frame's time step, the start scene, the seed, the saves and options, and every <see cref="CheckEvery"/> frames how
/// the run stands, so a replay that goes another way says where. Lines go out as they happen and are flushed
/// at each check, so a run that crashes leaves a recording up to its last second.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    public const int CheckEvery = 60;

    readonly StreamWriter writer;

    InputRecorder(StreamWriter writer) => this.writer = writer;

    /// <exception cref="IOException">when the file cannot be written.</exception>
    public static InputRecorder Create(string path, string scene, int seed, IEnumerable<KeyValuePair<string, byte[]>> startFiles)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var writer = new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" };
        writer.WriteLine("# A recorded run of Vimo. Replay it with: Vimo --headless --input THIS_FILE --data-dir EMPTY_FOLDER");
        writer.WriteLine("scene " + scene);
        writer.WriteLine("seed " + seed.ToString(CultureInfo.InvariantCulture));
        foreach (var (name, bytes) in startFiles) writer.WriteLine("file " + name + " " + Convert.ToBase64String(bytes));
        return new InputRecorder(writer);
    }

    public void Record(double time, in InputChange change)
    {
        Span<char> text = stackalloc char[32];
        time.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        writer.Write(text[..length]);
        writer.Write(' ');
        change.WriteWords(writer);
        writer.Write('\n');
    }

    public void Frame(float dt)
    {
        writer.Write("frame ");
        InputChange.Number(writer, dt);
        writer.Write('\n');
    }

    public void Check(int frame, string state)
    {
        writer.Write("check ");
        writer.Write(frame.ToString(CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.Write(state);
        writer.Write('\n');
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
