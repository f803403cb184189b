/*
 * Checks the sample ring that carries audio from a writer to a reader. Two tests run it on one
 * thread with small capacities, for order across the wrap and for the full and empty limits. The
 * third puts writer and reader on separate threads. Samples are consecutive numbers wherever order
 * matters, so a lost, repeated or swapped one shows as a wrong value.
 */
using Desktop.Audio;

namespace Desktop.Tests.Audio;

public class SampleRingTests
{
    [Fact]
    public void Samples_come_out_in_order_across_the_wrap()
    {
        var ring = new SampleRing(8);
        var out4 = new float[4];
        float next = 0f, expected = 0f;
        for (int round = 0; round < 10; round++)
        {
            // Six in and six out of eight slots: the second round's samples, 6 to 11, already run
            // past the end of the ring.
            float[] chunk = [next++, next++, next++, next++, next++, next++];
            Assert.Equal(6, ring.Write(chunk));
            Assert.Equal(4, ring.Read(out4));
            foreach (float x in out4) Assert.Equal(expected++, x);
            var two = new float[2];
            Assert.Equal(2, ring.Read(two));
            foreach (float x in two) Assert.Equal(expected++, x);
        }
        Assert.Equal(0, ring.Shortfalls);
    }

    [Fact]
    public void A_full_ring_takes_what_fits_and_an_empty_one_pads_with_silence()
    {
        var ring = new SampleRing(4);
        Assert.Equal(4, ring.Write([1f, 2f, 3f, 4f, 5f, 6f]));
        Assert.Equal(0, ring.Write([7f]));
        var read = new float[6];
        Array.Fill(read, 9f);
        Assert.Equal(4, ring.Read(read));
        Assert.Equal([1f, 2f, 3f, 4f, 0f, 0f], read);
        // One short read counts as one shortfall, though two samples were missing.
        Assert.Equal(1, ring.Shortfalls);
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void A_writer_and_a_reader_on_two_threads_lose_and_reorder_nothing()
    {
        // Below 2^24, so a float holds each of these whole numbers exactly.
        const int total = 2_000_000;
        var ring = new SampleRing(1024);
        bool stop = false;
        var writer = new Thread(() =>
        {
            var chunk = new float[97];
            int next = 0;
            while (next < total && !Volatile.Read(ref stop))
            {
                int n = Math.Min(chunk.Length, total - next);
                for (int i = 0; i < n; i++) chunk[i] = next + i;
                int taken = ring.Write(chunk.AsSpan(0, n));
                // Only what was taken counts as sent; the next chunk starts again at the first
                // refused sample.
                next += taken;
                if (taken == 0) Thread.Yield();
            }
        });
        writer.Start();
        var buffer = new float[61];
        int expected = 0;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        try
        {
            while (expected < total && DateTime.UtcNow < deadline)
            {
                int got = ring.Read(buffer);
                for (int i = 0; i < got; i++)
                {
                    Assert.Equal(expected, (int)buffer[i]);
                    expected++;
                }
            }
        }
        finally
        {
            // Without this, a failed check would leave the writer retrying on a full ring and Join
            // would never return.
            Volatile.Write(ref stop, true);
            writer.Join();
        }
        Assert.Equal(total, expected);
    }
}
