using System.Buffers.Binary;
using System.Security.Cryptography;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// A state of play's fingerprint in a record: the first 8 bytes of the SHA-256 of the hero's values, the level, the
/// cell, whether the shop is open and every level's cells as they are now, in hexadecimal. Two states hash alike
/// when they hold the same play, however their levels were read.
/// </summary>
public static class StateHash
{
    private const int HeadInts = 11;
    private const int CellInts = 3;

    public static string Of(PlayState state)
    {
        var bytes = new byte[(HeadInts + state.LevelCount * LevelGrid.Cells * CellInts) * sizeof(int)];
        var at = 0;
        var h = state.Hero;
        foreach (var v in (ReadOnlySpan<int>)[h.Hp, h.Attack, h.Defend, h.Gold, h.Strength, h.Yellow, h.Blue, h.Red, state.Level, state.Cell, state.ShopOpen ? 1 : 0])
            Put(bytes, ref at, v);
        for (var level = 1; level <= state.LevelCount; level++)
            for (var cell = 0; cell < LevelGrid.Cells; cell++)
            {
                var c = state.Content(level, cell);
                Put(bytes, ref at, c.Type);
                Put(bytes, ref at, c.Id);
                Put(bytes, ref at, c.Hide);
            }
        return Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 8));
    }

    private static void Put(byte[] bytes, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        at += sizeof(int);
    }
}
