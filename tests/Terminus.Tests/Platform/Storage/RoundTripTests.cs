/*
 * Writes integers and floats into a settings store, closes it and reads them back from the same
 * folder. The first test runs three sessions over one folder, and each `using` block must end
 * before the next begins, so the values read were kept by the file and not by the object that
 * wrote them. The second opens a reader beside a writer that is still open, which leaves Flush as
 * the only thing that can have put the values there.
 */
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

public sealed class RoundTripTests
{
    /// <summary>
    /// "Min" is a key here and in Floats too; both must come back, so an integer and a float may
    /// share one name.
    /// </summary>
    private static readonly (string Key, int Value)[] Ints =
        [("UserCash", 1500), ("Bus7Status", 1), ("Min", int.MinValue), ("Max", int.MaxValue), ("Zero", 0), ("Ключ", -7)];

    private static readonly (string Key, float Value)[] Floats =
    [
        ("BusSpeed", -12.375f), ("Time", 1234.5678f), ("NegativeZero", -0f), ("Tiny", float.Epsilon),
        ("Huge", float.MaxValue), ("Lowest", float.MinValue), ("Min", 0.1f),
    ];

    [Fact]
    public void Every_finite_value_survives_a_reopen_bit_for_bit_and_the_last_write_wins()
    {
        var folder = TempFolder.Make();
        var log = new GameLog();
        using (var store = SettingsStores.Open(folder, log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            foreach (var (key, value) in Ints)
            {
                // XOR with a nonzero mask never gives the value itself (0 becomes 21845), so a
                // store that kept the first write would fail below.
                store.SetInt(key, value ^ 0x5555);
                store.SetInt(key, value);
            }
            foreach (var (key, value) in Floats)
            {
                store.SetFloat(key, 99f);
                store.SetFloat(key, value);
            }
        }

        using (var store = SettingsStores.Open(folder, log))
        {
            // 42 is none of the stored values, so a lost key shows up as a mismatch.
            foreach (var (key, value) in Ints) Assert.Equal(value, store.GetInt(key, 42));
            // Compared as bits, because -0f equals 0f as a number and a lost sign would pass.
            foreach (var (key, value) in Floats)
                Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat(key, 42f)));
            // Kept from the first run, changed in the second.
            store.SetInt("UserCash", 2000);
        }

        using (var store = SettingsStores.Open(folder, log))
        {
            Assert.Equal(2000, store.GetInt("UserCash"));
            Assert.Equal(int.MinValue, store.GetInt("Min"));
            Assert.Equal(0.1f, store.GetFloat("Min"));
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Flush_puts_every_pending_write_in_the_file_while_the_store_stays_open()
    {
        var folder = TempFolder.Make();
        var log = new GameLog();
        using var writer = SettingsStores.Open(folder, log);
        writer.SetInt("CurrentLevel", 4);
        writer.SetFloat("JoyStickValX", 0.75f);
        writer.Flush();

        using var reader = SettingsStores.Open(folder, log);
        Assert.Equal(4, reader.GetInt("CurrentLevel"));
        Assert.Equal(0.75f, reader.GetFloat("JoyStickValX"));
        Assert.Empty(log.Lines);
    }
}
