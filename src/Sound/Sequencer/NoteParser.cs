namespace Vimo.Sound.Sequencer;

/// <summary>
/// Parses the compact note text our tracks are written in.
/// <code>
///   c d e f g a b   note; then + or # (sharp) or - (flat), a length (1 2 4 8 16 32, 3 6 12 24 for
///                   triplets) and dots: "c+8." is a dotted eighth C sharp
///   r               rest, with a length like a note
///   ^               tie: "c4^16" holds the last note a quarter and a sixteenth
///   'ceg'4          chord (octave marks inside apply only inside the quotes)
///   o4 &gt; &lt;          octave; up; down          l8  default length
///   v0..v15         volume                    q1..q8  gate in eighths of the length (q8 = legato)
///   @0..@3          timbre (pulse duty 12.5 %, 25 %, 50 %, 75 %)
///   [ ... ]3        play the bracketed notes 3 times
///   |               bar line: checked to fall on a bar boundary
///   ; ...           comment to the end of the line
/// </code>
/// On drum channels the letters k s h o x t m c are hits (kick, snare, hat, open hat, crash, high and low
/// tom, clap), and there are no octaves.
/// </summary>
public sealed class NoteParser
{
    public const int TicksPerWhole = 384;
    public const int TicksPerBeat = TicksPerWhole / 4;

    private readonly string _text;
    private readonly int _barTicks;
    private readonly bool _drums;
    private readonly List<NoteEvent> _events = new();
    private int _pos;
    private int _tick;
    private int _octave = 4;
    private int _length = TicksPerWhole / 4;
    private int _volume = 15;
    private int _gate = 8;
    private int _timbre = -1;
    private int _lastNote = -1;
    private int _barLines;

    private NoteParser(string text, int barTicks, bool drums)
    {
        _text = text;
        _barTicks = barTicks;
        _drums = drums;
    }

    public sealed record Result(IReadOnlyList<NoteEvent> Events, int Ticks);

    public static Result Parse(string text, int barTicks = TicksPerWhole, bool drums = false)
    {
        if (barTicks <= 0) throw new ArgumentOutOfRangeException(nameof(barTicks));
        var parser = new NoteParser(text, barTicks, drums);
        parser.ParseSequence(topLevel: true);
        return new Result(parser._events, parser._tick);
    }

    private void ParseSequence(bool topLevel)
    {
        while (true)
        {
            SkipSpace();
            if (_pos >= _text.Length)
            {
                if (!topLevel) throw new NotationException("'[' is never closed", _pos);
                return;
            }
            char c = _text[_pos];
            if (c == ']')
            {
                if (topLevel) throw new NotationException("']' without '['", _pos);
                return;
            }
            ParseCommand(c);
        }
    }

    private void ParseCommand(char c)
    {
        int at = _pos;
        _pos++;
        switch (c)
        {
            case 'r': Advance(ReadLength()); _lastNote = -1; break;
            case '^': Tie(at); break;
            case 'l': _length = ReadLength(requireNumber: true); break;
            case 'v': _volume = ReadNumber(0, 15, "volume"); break;
            case 'q': _gate = ReadNumber(1, 8, "gate"); break;
            case '@': _timbre = ReadNumber(0, 3, "timbre"); break;
            case '|': CheckBar(at); break;
            case '[': Repeat(); break;
            case ';': while (_pos < _text.Length && _text[_pos] != '\n') _pos++; break;
            case '\'' when !_drums: Chord(at); break;
            case 'o' when !_drums: _octave = ReadNumber(0, 8, "octave"); break;
            case '>' when !_drums: _octave++; break;
            case '<' when !_drums: _octave--; break;
            default:
                if (_drums && DrumOf(c) is { } drum) Emit((int)drum, null);
                else if (!_drums && c is >= 'a' and <= 'g') Emit(ReadPitch(c), null);
                else throw new NotationException($"unexpected '{c}'", at);
                break;
        }
    }

    private void Emit(int pitch, int[]? chord)
    {
        int length = ReadLength();
        int gate = Math.Max(1, length * _gate / 8);
        _events.Add(new NoteEvent(_tick, length, gate, pitch, _volume, _timbre, chord));
        _lastNote = _events.Count - 1;
        Advance(length);
    }

    private void Tie(int at)
    {
        if (_lastNote < 0) throw new NotationException("'^' ties nothing: no note before it", at);
        int length = ReadLength();
        var e = _events[_lastNote];
        // A tied note stays held through the tie, whatever the gate.
        _events[_lastNote] = e with { Length = e.Length + length, Gate = e.Length + length - (e.Length - e.Gate) };
        Advance(length);
    }

    private void Chord(int at)
    {
        int saved = _octave;
        var pitches = new List<int>();
        while (true)
        {
            SkipSpace();
            if (_pos >= _text.Length) throw new NotationException("chord is never closed", at);
            char c = _text[_pos++];
            if (c == '\'') break;
            if (c == '>') _octave++;
            else if (c == '<') _octave--;
            else if (c is >= 'a' and <= 'g') pitches.Add(ReadPitch(c));
            else throw new NotationException($"unexpected '{c}' in a chord", _pos - 1);
        }
        _octave = saved;
        if (pitches.Count == 0) throw new NotationException("empty chord", at);
        Emit(pitches[0], pitches.ToArray());
    }

    private void Repeat()
    {
        int at = _pos - 1;
        int firstEvent = _events.Count;
        int startTick = _tick;
        int barLines = _barLines;
        ParseSequence(topLevel: false);
        _pos++; // the ']'
        int count = ReadNumber(1, 64, "repeat count", optional: true) is var n && n > 0 ? n : 2;
        int bodyTicks = _tick - startTick;
        int bodyEvents = _events.Count - firstEvent;
        // Bar lines are checked on the first pass only; the later passes keep them right only in whole bars.
        if (count > 1 && _barLines > barLines && bodyTicks % _barTicks != 0)
            throw new NotationException($"a repeat with bar lines lasts {bodyTicks} ticks, not whole bars of {_barTicks}", at);
        for (int r = 1; r < count; r++)
            for (int i = 0; i < bodyEvents; i++)
                _events.Add(_events[firstEvent + i].Shifted(bodyTicks * r));
        _tick += bodyTicks * (count - 1);
        _lastNote = -1;
    }

    private void CheckBar(int at)
    {
        _barLines++;
        if (_tick % _barTicks != 0)
            throw new NotationException(
                $"bar line falls {_tick % _barTicks} ticks into bar {_tick / _barTicks + 1} (a bar is {_barTicks})", at);
    }

    private int ReadPitch(char letter)
    {
        int semitone = letter switch { 'c' => 0, 'd' => 2, 'e' => 4, 'f' => 5, 'g' => 7, 'a' => 9, _ => 11 };
        while (_pos < _text.Length && _text[_pos] is '+' or '#' or '-')
            semitone += _text[_pos++] == '-' ? -1 : 1;
        int midi = (_octave + 1) * 12 + semitone;
        if (midi is < 0 or > 127) throw new NotationException($"note out of range (octave {_octave})", _pos - 1);
        return midi;
    }

    private int ReadLength(bool requireNumber = false)
    {
        int start = _pos;
        int divisor = ReadNumber(1, TicksPerWhole, "length", optional: !requireNumber);
        int ticks;
        if (divisor == 0) ticks = _length;
        else if (TicksPerWhole % divisor != 0) throw new NotationException($"length {divisor} does not divide a whole note", start);
        else ticks = TicksPerWhole / divisor;
        int add = ticks;
        while (_pos < _text.Length && _text[_pos] == '.')
        {
            _pos++;
            if (add % 2 != 0) throw new NotationException("too many dots for this length", _pos - 1);
            add /= 2;
            ticks += add;
        }
        return ticks;
    }

    /// <summary>Reads a decimal number; 0 when it is optional and absent.</summary>
    private int ReadNumber(int min, int max, string what, bool optional = false)
    {
        int start = _pos;
        int value = 0;
        while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos]) && _pos - start < 4)
            value = value * 10 + (_text[_pos++] - '0');
        if (_pos == start)
        {
            if (optional) return 0;
            throw new NotationException($"{what} needs a number", start);
        }
        if (value < min || value > max) throw new NotationException($"{what} {value} is outside {min}..{max}", start);
        return value;
    }

    private void Advance(int ticks) => _tick += ticks;

    private void SkipSpace()
    {
        while (_pos < _text.Length && char.IsWhiteSpace(_text[_pos])) _pos++;
    }

    private static Drum? DrumOf(char c) => c switch
    {
        'k' => Drum.Kick,
        's' => Drum.Snare,
        'h' => Drum.Hat,
        'o' => Drum.OpenHat,
        'x' => Drum.Crash,
        't' => Drum.TomHigh,
        'm' => Drum.TomLow,
        'c' => Drum.Clap,
        _ => null,
    };
}
