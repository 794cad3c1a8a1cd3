using System.Security.Cryptography;

namespace RoyalDraw.FriendsServer;

/// <summary>Friend codes: two groups of four letters and digits that cannot be misread for one another.</summary>
public static class FriendCodes
{
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string New()
    {
        Span<char> code = stackalloc char[9];
        for (var i = 0; i < code.Length; i++)
        {
            code[i] = i == 4 ? '-' : Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
        }

        return new string(code);
    }
}
