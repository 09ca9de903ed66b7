/*
 * Computes a SHA-256 digest in one call, with no state kept between calls. Hash runs Block over
 * each full 64-byte piece of the input, then over a padded tail built on the stack, and writes out
 * the eight state words. Block changes the state in place, so the blocks must go through in
 * message order.
 */
using System.Buffers.Binary;
using static System.Numerics.BitOperations;

namespace QOR.Engine;

/// <summary>
/// SHA-256 in managed code, for the write sets' journal: the system's implementation loads OpenSSL's libcrypto and
/// the cryptography assembly on Linux, megabytes of memory taken at the first step a player makes.
/// </summary>
internal static class Sha256
{
    public const int Size = 32;

    private static ReadOnlySpan<uint> Initial =>
    [
        0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19,
    ];

    private static ReadOnlySpan<uint> K =>
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>Writes the 32-byte hash of <paramref name="data"/> to <paramref name="hash"/>.</summary>
    public static void Hash(ReadOnlySpan<byte> data, Span<byte> hash)
    {
        Span<uint> state = stackalloc uint[8];
        Initial.CopyTo(state);
        Span<uint> schedule = stackalloc uint[64];
        // Rounds the length down to a multiple of 64: 150 bytes give 128, leaving 22 for the tail.
        var whole = data.Length & ~63;
        for (var i = 0; i < whole; i += 64) Block(state, data.Slice(i, 64), schedule);

        // The last partial block, the 0x80 marker and the message's length in bits fill one or two more blocks.
        Span<byte> tail = stackalloc byte[128];
        // The bytes between the marker and the length are hashed too, so they must be zero.
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The marker takes one byte and the length eight, so 55 left-over bytes just fill one
        // block (55 + 1 + 8 = 64), while 56 need a second.
        var tailLength = rest.Length < 56 ? 64 : 128;
        // Widened to ulong before multiplying, as the bit count of a large input would overflow an
        // int.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailLength - 8)..], (ulong)data.Length * 8);
        for (var i = 0; i < tailLength; i += 64) Block(state, tail.Slice(i, 64), schedule);

        for (var i = 0; i < 8; i++) BinaryPrimitives.WriteUInt32BigEndian(hash[(i * 4)..], state[i]);
    }

    /// <summary>
    /// Overwrites all 64 words of w before the rounds read them, so the caller can pass the same
    /// buffer for every block.
    /// </summary>
    private static void Block(Span<uint> state, ReadOnlySpan<byte> block, Span<uint> w)
    {
        for (var t = 0; t < 16; t++) w[t] = BinaryPrimitives.ReadUInt32BigEndian(block[(t * 4)..]);
        for (var t = 16; t < 64; t++)
        {
            var s0 = RotateRight(w[t - 15], 7) ^ RotateRight(w[t - 15], 18) ^ (w[t - 15] >> 3);
            var s1 = RotateRight(w[t - 2], 17) ^ RotateRight(w[t - 2], 19) ^ (w[t - 2] >> 10);
            w[t] = w[t - 16] + s0 + w[t - 7] + s1;
        }
        uint a = state[0], b = state[1], c = state[2], d = state[3], e = state[4], f = state[5], g = state[6], h = state[7];
        for (var t = 0; t < 64; t++)
        {
            var t1 = h + (RotateRight(e, 6) ^ RotateRight(e, 11) ^ RotateRight(e, 25)) + ((e & f) ^ (~e & g)) + K[t] + w[t];
            var t2 = (RotateRight(a, 2) ^ RotateRight(a, 13) ^ RotateRight(a, 22)) + ((a & b) ^ (a & c) ^ (b & c));
            // The shift runs from h up to a so that each variable takes its neighbour's old value;
            // e needs d before c replaces it.
            h = g;
            g = f;
            f = e;
            e = d + t1;
            d = c;
            c = b;
            b = a;
            a = t1 + t2;
        }
        // The rounds worked on copies, as their result is added to the previous state, wrapping at
        // 32 bits.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
