using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace OneButtonParty.Phones;

/// <summary>The secret in the address: 128 random bits, written URL-safe.</summary>
internal static class JoinToken
{
    public const int Bytes = 16;

    public static string New()
    {
        Span<byte> bits = stackalloc byte[Bytes];
        RandomNumberGenerator.Fill(bits);
        return Base64Url.EncodeToString(bits);
    }

    /// <summary>Compares in constant time for a given length, so the time taken says nothing about how much
    /// of a guess was right.</summary>
    public static bool Matches(string token, ReadOnlySpan<char> given)
    {
        if (given.Length != token.Length) return false;
        Span<byte> a = stackalloc byte[64];
        Span<byte> b = stackalloc byte[64];
        if (token.Length > 64) return false;
        var na = Encoding.UTF8.GetBytes(token, a);
        if (!Encoding.UTF8.TryGetBytes(given, b, out var nb) || nb != na) return false;
        return CryptographicOperations.FixedTimeEquals(a[..na], b[..nb]);
    }
}
