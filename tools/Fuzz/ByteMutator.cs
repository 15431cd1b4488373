/*
 * Copies the seed into a list and applies a random number of small edits to it, each picked by the
 * switch in MutateOnce. Every choice is drawn from the caller's Random, so the same seed bytes and
 * generator state give the same result. The order of the draws is therefore part of the behaviour:
 * an added or moved draw changes the cases that a given seed number produces.
 */
using System.Buffers.Binary;

namespace Fuzz;

/// <summary>Damage of the kinds a disk, a crash or a hand edit does: flipped bits, odd bytes and numbers, cuts, copies and gaps.</summary>
public static class ByteMutator
{
    private static readonly int[] InterestingInts = [0, 1, -1, 2, 127, 128, 255, 256, 0x7FFF, 0x8000, 0xFFFF, int.MaxValue, int.MinValue, 0x7FFFFFF0, 1 << 20, 1 << 28];

    public static byte[] Mutate(byte[] seed, Random random)
    {
        var data = new List<byte>(seed);
        // The inner draw picks the ceiling: half the time 1 or 2 steps are made, otherwise 1 to 8.
        var steps = 1 + random.Next(random.Next(2) == 0 ? 2 : 8);
        for (var i = 0; i < steps; i++)
        {
            MutateOnce(data, random);
        }

        return [.. data];
    }

    private static void MutateOnce(List<byte> data, Random random)
    {
        // An earlier cut can leave the list empty, and then there is no index to edit, so the step
        // grows it by one byte instead.
        if (data.Count == 0)
        {
            data.Add((byte)random.Next(256));
            return;
        }

        var at = random.Next(data.Count);
        switch (random.Next(9))
        {
            case 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                data[at] = (byte)random.Next(256);
                break;
            case 2:
                data[at] = random.Next(4) switch { 0 => 0, 1 => 0xFF, 2 => 0x7F, _ => 0x80 };
                break;
            // Four bytes must fit. With 10 bytes, at = 6 overwrites 6 to 9, while at = 7 fails the
            // guard and falls to the swap in default.
            case 3 when at + 4 <= data.Count:
                var bytes = new byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(bytes, InterestingInts[random.Next(InterestingInts.Length)]);
                for (var i = 0; i < 4; i++)
                {
                    data[at + i] = bytes[i];
                }

                break;
            case 4:
                data.RemoveRange(at, Math.Min(data.Count - at, 1 + random.Next(16)));
                break;
            case 5:
                data.RemoveRange(at, data.Count - at);
                break;
            case 6:
                data.InsertRange(at, Enumerable.Range(0, 1 + random.Next(8)).Select(_ => (byte)random.Next(256)));
                break;
            case 7:
                var from = random.Next(data.Count);
                var length = Math.Min(data.Count - from, 1 + random.Next(64));
                // GetRange makes a separate list first, so the insertion does not shift the bytes
                // being copied.
                data.InsertRange(at, data.GetRange(from, length));
                break;
            default:
                var other = random.Next(data.Count);
                (data[at], data[other]) = (data[other], data[at]);
                break;
        }
    }
}
