/*
 * Turns a Replay into bytes and back, and moves those bytes to and from disk. Write builds the
 * bytes with ToBytes before it touches the disk; Read loads a file and hands it to FromBytes,
 * which checks the opening mark, then the hash, then the format and version, and only then parses
 * the run. ToBytes and FromBytes are two halves of one layout that holds no field names, so a
 * field added, dropped or moved in one must change likewise in the other. IsPlayable looks at the
 * header alone and leaves the hash unchecked.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Terminus.Platform.Input;
using Terminus.Platform.Replays;

namespace Terminus.Game.Replays;

/// <summary>
/// A replay as a file: "TRMREPLY", the format's number, the game's version, the run, and a SHA-256 of all
/// that at the end. A file is written whole or not at all (a new file beside it, then moved over it), and
/// one that is damaged or from another version is refused with one line saying so.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Must change with the layout: the version text alone would let a file of the same version but
    /// another layout through to the parser, which would take one field for another.
    /// </summary>
    public const int Format = 2;
    private static readonly byte[] Magic = "TRMREPLY"u8.ToArray();
    /// <summary>
    /// The length of a SHA-256 result in bytes. FromBytes cuts this many off the end to get the
    /// body, so it has to match the hash ToBytes appends.
    /// </summary>
    private const int HashSize = 32;

    public static void Write(string path, Replay replay)
    {
        var bytes = ToBytes(replay);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // The partial file lies in the same folder as the final one, so the move is a rename and
        // not a copy. One left behind by a broken-off write is emptied by FileMode.Create the next
        // time.
        var partial = path + ".partial";
        using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            // Forced to disk before the move; otherwise a power cut could leave the final name on
            // a file whose content never arrived.
            file.Flush(flushToDisk: true);
        }
        File.Move(partial, path, overwrite: true);
    }

    /// <exception cref="ReplayFormatException">The file cannot be read, is damaged, is not a replay or comes from another version.</exception>
    public static Replay Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"'{path}' cannot be read ({e.Message})");
        }
        // Outside the try, since what FromBytes refuses comes as a ReplayFormatException already.
        return FromBytes(bytes, path);
    }

    /// <summary>Whether the file is a replay of this version, by its first bytes only (a level card asks for each level's best).</summary>
    public static bool IsPlayable(string path)
    {
        try
        {
            using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            // Read in the order ToBytes writes, and && stops at the first mismatch. A file shorter
            // than the mark yields fewer bytes and compares unequal; one that ends inside the
            // number or the version throws, which the catch turns into false, as it does for a
            // missing file.
            return r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) && r.ReadInt32() == Format && r.ReadString() == GameVersion.Text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException)
        {
            return false;
        }
    }

    public static byte[] ToBytes(Replay replay)
    {
        using var stream = new MemoryStream();
        // leaveOpen keeps the stream usable once the writer is disposed, and that disposal flushes
        // the writer before the hash is taken.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Format);
            w.Write(GameVersion.Text);
            w.Write(replay.Scene);
            w.Write(replay.Bus);
            w.Write(replay.Environment);
            w.Write(replay.Seed);
            w.Write(replay.PhysicsLag);
            // Lists go out as a count and then their items, which is how FromBytes knows where one
            // ends.
            w.Write(replay.HeldKeys.Count);
            foreach (var key in replay.HeldKeys) w.Write((int)key);
            w.Write((byte)replay.LastUsed);
            w.Write(replay.ScreenWidth);
            w.Write(replay.ScreenHeight);
            w.Write(replay.Ints.Count);
            foreach (var (key, value) in replay.Ints)
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write(replay.Floats.Count);
            foreach (var (key, value) in replay.Floats)
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write((byte)replay.Ending);
            w.Write(replay.Seconds);
            w.Write(replay.BusAt.X);
            w.Write(replay.BusAt.Y);
            w.Write(replay.BusAt.Z);
            w.Write(replay.Ghost.Count);
            foreach (var pose in replay.Ghost)
            {
                w.Write(pose.Seconds);
                w.Write(pose.Position.X);
                w.Write(pose.Position.Y);
                w.Write(pose.Position.Z);
                w.Write(pose.Rotation.X);
                w.Write(pose.Rotation.Y);
                w.Write(pose.Rotation.Z);
                w.Write(pose.Rotation.W);
            }
            var tape = replay.Tape;
            w.Write(tape.Targets.Count);
            foreach (var target in tape.Targets) w.Write(target);
            w.Write(tape.FrameCount);
            w.Write(tape.Bytes.Length);
            w.Write(tape.Bytes);
        }
        // GetBuffer gives the whole backing array, which can be longer than what was written, so
        // the hash takes just the first Length bytes. It is computed before it is appended and
        // does not cover itself.
        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    public static Replay FromBytes(byte[] bytes, string name = "the replay")
    {
        // The shortest input let through is 8 + 32 = 40 bytes, so the slices below cannot go out
        // of range.
        if (bytes.Length < Magic.Length + HashSize || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFormatException($"'{name}' is not a replay");
        var body = bytes.AsSpan(0, bytes.Length - HashSize);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashSize)))
            throw new ReplayFormatException($"'{name}' is damaged (its check does not match what it holds)");
        try
        {
            // The stream ends where the hash begins, so no read can take hash bytes for data.
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            var format = r.ReadInt32();
            var version = r.ReadString();
            // ReplayFormatException derives from Exception and not from FormatException, so the
            // catch below lets this message through unchanged.
            if (format != Format || version != GameVersion.Text)
                throw new ReplayFormatException($"'{name}' was recorded by Terminus {version}; this is {GameVersion.Text}, which plays only its own replays");
            var scene = r.ReadString();
            var bus = r.ReadInt32();
            var environment = r.ReadInt32();
            var seed = r.ReadInt32();
            var lag = r.ReadDouble();
            var held = new Key[Count(r, 512)];
            for (var i = 0; i < held.Length; i++) held[i] = (Key)r.ReadInt32();
            var lastUsed = (InputKind)r.ReadByte();
            var width = r.ReadInt32();
            var height = r.ReadInt32();
            var ints = new (string, int)[Count(r, 4096)];
            for (var i = 0; i < ints.Length; i++) ints[i] = (r.ReadString(), r.ReadInt32());
            var floats = new (string, float)[Count(r, 4096)];
            for (var i = 0; i < floats.Length; i++) floats[i] = (r.ReadString(), r.ReadSingle());
            var ending = (ReplayEnding)r.ReadByte();
            var seconds = r.ReadSingle();
            var busAt = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            var ghost = new GhostPose[Count(r, 1 << 24)];
            // C# evaluates arguments from left to right, so the nested reads follow the written
            // order: eight floats, 32 bytes a pose.
            for (var i = 0; i < ghost.Length; i++)
                ghost[i] = new GhostPose(r.ReadSingle(), new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
            var targets = new List<string>();
            // Count runs once, as the loop starts; i then counts down the strings still to read.
            for (var i = Count(r, 1 << 16); i > 0; i--) targets.Add(r.ReadString());
            var frames = Count(r, int.MaxValue);
            var tapeBytes = r.ReadBytes(Count(r, body.Length));
            // The fields must use up the body exactly. Bytes that remain mean the layout written
            // was not the layout read, even though the hash matched.
            if (r.BaseStream.Position != body.Length) throw new FormatException("bytes left over");
            return new Replay(scene, bus, environment, seed, lag, held, lastUsed, width, height, ints, floats,
                InputTape.Of(tapeBytes, frames, targets), ending, seconds, busAt, ghost);
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            throw new ReplayFormatException($"'{name}' is damaged ({e.Message})");
        }
    }

    /// <summary>
    /// Reads a length and refuses it before an array of that size is made. With a limit of 512, 512
    /// passes, while 513 or -1 throws a FormatException, which FromBytes reports as damage ("a
    /// count of -1").
    /// </summary>
    private static int Count(BinaryReader r, int most)
    {
        var count = r.ReadInt32();
        if (count < 0 || count > most) throw new FormatException($"a count of {count}");
        return count;
    }
}
