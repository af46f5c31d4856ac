using System.Security.Cryptography;
using System.Text;

namespace Orvo.Game;

/// <summary>
/// Two-key Triple-DES in ECB mode. It keeps a save from being edited by hand and is no secrecy: the pass phrases ship with
/// the game. The same text always gives the same cipher text, which is how a record's key is found again.
/// </summary>
internal static class SaveCipher
{
    public static string Encrypt(string passPhrase, string text)
    {
        using var cipher = Create(passPhrase);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string Decrypt(string passPhrase, string text)
    {
        using var cipher = Create(passPhrase);
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    private static TripleDES Create(string passPhrase)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
        var cipher = TripleDES.Create();

        // Not every platform takes a 16-byte key, so the third key is spelt out: K1 K2 K1.
        cipher.Key = [.. digest, .. digest[..8]];
        return cipher;
    }
}
