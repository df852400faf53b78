using System.Buffers.Binary;
using Terminus.Platform.Input;

namespace Terminus.Platform.Replays;

/// <summary>
/// The input of a run, frame by frame, packed as it is recorded: each frame's real seconds, the keys
/// pressed and let go in order, the host's tilt, whether the pad was used, and the pointer events with
/// the widgets they pressed (named in <see cref="Targets"/>). Recording a frame allocates nothing once
/// the buffer has grown.
/// </summary>
public sealed class InputTape
{
    private byte[] _bytes;
    private int _length;
    private readonly List<string> _targets;

    /// <param name="capacity">The bytes it holds before it grows (see <see cref="BytesFor"/>).</param>
    public InputTape(int capacity = 16 * 1024)
    {
        _bytes = new byte[Math.Max(capacity, 64)];
        _targets = new List<string>(32);
    }

    /// <summary>The bytes that many frames take with no key or pointer change in them.</summary>
    public static int BytesFor(int frames) => frames * FrameBytes;

    private const int FrameBytes = 4 + 4 + 1 + 2 + 2;

    private InputTape(byte[] bytes, int frames, List<string> targets)
    {
        _bytes = bytes;
        _length = bytes.Length;
        FrameCount = frames;
        _targets = targets;
    }

    /// <summary>A tape read back: its packed frames, how many there are and the widgets they name.</summary>
    public static InputTape Of(byte[] bytes, int frames, List<string> targets) => new(bytes, frames, targets);

    public int FrameCount { get; private set; }

    /// <summary>The widgets the pointer events pressed, by their place in the scene (<see cref="ObjectPath"/>).</summary>
    public IReadOnlyList<string> Targets => _targets;

    public ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, _length);

    /// <summary>The index of a widget's path among the targets, added when it is new.</summary>
    public int Target(string path)
    {
        var i = _targets.IndexOf(path);
        if (i >= 0) return i;
        _targets.Add(path);
        return _targets.Count - 1;
    }

    public void Record(float seconds, float tilt, bool pad, IReadOnlyList<(Key Key, bool Down)> keys, IReadOnlyList<TapePointer> pointers)
    {
        Ensure(FrameBytes + keys.Count * 3 + pointers.Count * 18);
        Float(seconds);
        Float(tilt);
        _bytes[_length++] = (byte)(pad ? 1 : 0);
        UShort(keys.Count);
        for (var i = 0; i < keys.Count; i++)
        {
            UShort((int)keys[i].Key);
            _bytes[_length++] = (byte)(keys[i].Down ? 1 : 0);
        }
        UShort(pointers.Count);
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            Int(p.Finger);
            _bytes[_length++] = (byte)p.Phase;
            Int(p.Target);
            Float(p.Fraction.X);
            Float(p.Fraction.Y);
        }
        FrameCount++;
    }

    /// <summary>Reads the frames from the first, one at a time.</summary>
    public sealed class Reader(InputTape tape)
    {
        private int _at;

        public int FramesRead { get; private set; }

        /// <summary>The real seconds of the next frame, without reading it; none after the last.</summary>
        public float? PeekSeconds() =>
            FramesRead >= tape.FrameCount || _at + 4 > tape._length ? null : BinaryPrimitives.ReadSingleLittleEndian(tape.Bytes.Slice(_at, 4));

        /// <summary>The next frame into <paramref name="frame"/>; false after the last.</summary>
        /// <exception cref="FormatException">The packed frames end in the middle of one or name a target the tape does not have.</exception>
        public bool Next(TapeFrame frame)
        {
            if (FramesRead >= tape.FrameCount) return false;
            var bytes = tape.Bytes;
            frame.Keys.Clear();
            frame.Pointers.Clear();
            frame.Seconds = ReadFloat(bytes);
            frame.Tilt = ReadFloat(bytes);
            frame.Pad = ReadByte(bytes) != 0;
            var keys = ReadUShort(bytes);
            for (var i = 0; i < keys; i++)
            {
                var key = (Key)ReadUShort(bytes);
                frame.Keys.Add((key, ReadByte(bytes) != 0));
            }
            var pointers = ReadUShort(bytes);
            for (var i = 0; i < pointers; i++)
            {
                var finger = ReadInt(bytes);
                var phase = (PointerPhase)ReadByte(bytes);
                var target = ReadInt(bytes);
                if (target < -1 || target >= tape._targets.Count || phase > PointerPhase.Up) throw new FormatException("a pointer event names no widget of the tape");
                frame.Pointers.Add(new TapePointer(finger, phase, target, new(ReadFloat(bytes), ReadFloat(bytes))));
            }
            if (!float.IsFinite(frame.Seconds) || frame.Seconds < 0f || !float.IsFinite(frame.Tilt)) throw new FormatException("a frame's time or tilt is not a number");
            FramesRead++;
            return true;
        }

        private ReadOnlySpan<byte> Take(ReadOnlySpan<byte> bytes, int count)
        {
            if (_at + count > bytes.Length) throw new FormatException("the frames end in the middle of one");
            var taken = bytes.Slice(_at, count);
            _at += count;
            return taken;
        }

        private byte ReadByte(ReadOnlySpan<byte> bytes) => Take(bytes, 1)[0];

        private int ReadUShort(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16LittleEndian(Take(bytes, 2));

        private int ReadInt(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, 4));

        private float ReadFloat(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadSingleLittleEndian(Take(bytes, 4));
    }

    private void Ensure(int more)
    {
        if (_length + more <= _bytes.Length) return;
        Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + more));
    }

    private void Float(float v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(_length), v);
        _length += 4;
    }

    private void Int(int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_bytes.AsSpan(_length), v);
        _length += 4;
    }

    private void UShort(int v)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(_bytes.AsSpan(_length), (ushort)Math.Min(v, ushort.MaxValue));
        _length += 2;
    }
}
