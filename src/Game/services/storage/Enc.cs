using System.Security.Cryptography;
using System.Text;

namespace Kestrix;

/// <summary>
/// The stores' cipher: AES-256-CBC with PKCS#7, key and vector derived once from a password and
/// salt (PBKDF2-HMAC-SHA1, 1000 rounds; the first 32 bytes are the key, the next 16 the vector).
/// The vector is fixed, so equal texts give equal Base64 texts: that is how a stored key name is
/// found again.
/// </summary>
public sealed class Enc
{
    const int Iterations = 1000;
    const int KeyBytes = 256 / 8;
    const int BlockBytes = 128 / 8;

    readonly Aes rijndael;
    readonly byte[] iv;

    public Enc(string pass, string salt)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(pass), Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, KeyBytes + BlockBytes);
        rijndael = Aes.Create();
        rijndael.Key = derived[..KeyBytes];
        iv = derived[KeyBytes..];
        rijndael.IV = iv;
    }

    public string EncryptString(string text) =>
        Convert.ToBase64String(rijndael.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7));

    /// <summary>Throws <see cref="FormatException"/> for text that is not Base64 and <see cref="CryptographicException"/> when it does not decipher.</summary>
    public string DecryptString(string base64) =>
        Encoding.UTF8.GetString(rijndael.DecryptCbc(Convert.FromBase64String(base64), iv, PaddingMode.PKCS7));
}
