using System.Globalization;
using System.Security.Cryptography;

namespace Kestrix;

/// <summary>The service framework's storage helpers, one nested class per store.</summary>
public static partial class IOUtility
{
    /// <summary>
    /// Small saved values (numbers, switches, texts, records) in the device preference store, with
    /// the key name and the value each enciphered and written as Base64. Set forms change memory
    /// only; Save forms also write the store to disk. Numbers use the invariant culture, so a save
    /// reads back the same on every device. An entry that is damaged in the file, or does not
    /// decipher or parse, reads as the caller's default with one warning naming the key as the
    /// caller knows it, and the file is kept aside before the next save: a damaged save must not
    /// stop the game, nor be written over.
    /// </summary>
    public static class EncryptedPrefs
    {
        public const string TrueString = "1";
        public const string FalseString = "0";

        static readonly Enc enc = new(StoreSecrets.Instance.prefsPassword, StoreSecrets.Instance.prefsSalt);

        public static void SetEncryptedString(string key, string value) => Prefs.SetString(enc.EncryptString(key), enc.EncryptString(value));
        public static void SetEncryptedInt(string key, int value) => SetEncryptedString(key, value.ToString(CultureInfo.InvariantCulture));
        public static void SetEncryptedFloat(string key, float value) => SetEncryptedString(key, value.ToString(CultureInfo.InvariantCulture));
        public static void SetEncryptedBool(string key, bool value) => SetEncryptedString(key, value ? TrueString : FalseString);
        public static void SetEncryptedObject(string key, object value) => SetEncryptedString(key, JsonRecord.ToJson(value));

        public static void Save() => Prefs.Save();

        public static void SaveEncryptedString(string key, string value) { SetEncryptedString(key, value); Save(); }
        public static void SaveEncryptedInt(string key, int value) { SetEncryptedInt(key, value); Save(); }
        public static void SaveEncryptedFloat(string key, float value) { SetEncryptedFloat(key, value); Save(); }
        public static void SaveEncryptedBool(string key, bool value) { SetEncryptedBool(key, value); Save(); }
        public static void SaveEncryptedObject(string key, object value) { SetEncryptedObject(key, value); Save(); }

        public static string LoadEncryptedString(string key, string defaultValue) =>
            TryLoad(key, out string text) ? text : defaultValue;

        public static int LoadEncryptedInt(string key, int defaultValue) =>
            TryLoad(key, out string text) ? Parsed(key, int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value), value, defaultValue) : defaultValue;

        public static float LoadEncryptedFloat(string key, float defaultValue) =>
            TryLoad(key, out string text) ? Parsed(key, float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value), value, defaultValue) : defaultValue;

        public static bool LoadEncryptedBool(string key, bool defaultValue) =>
            TryLoad(key, out string text) ? Parsed(key, text is TrueString or FalseString, text == TrueString, defaultValue) : defaultValue;

        /// <summary>The saved record, or null when none is saved or it does not parse.</summary>
        public static T? LoadEncryptedObject<T>(string key) where T : class
        {
            if (!TryLoad(key, out string text)) return null;
            try
            {
                return JsonRecord.FromJson<T>(text);
            }
            catch (ArgumentException)
            {
                WarnDamaged(key);
                return null;
            }
        }

        public static int LoadAndSaveEncryptedInt(string key, int defaultValue)
        {
            int value = LoadEncryptedInt(key, defaultValue);
            SaveEncryptedInt(key, value);
            return value;
        }

        public static float LoadAndSaveEncryptedFloat(string key, float defaultValue)
        {
            float value = LoadEncryptedFloat(key, defaultValue);
            SaveEncryptedFloat(key, value);
            return value;
        }

        public static bool LoadAndSaveEncryptedBool(string key, bool defaultValue)
        {
            bool value = LoadEncryptedBool(key, defaultValue);
            SaveEncryptedBool(key, value);
            return value;
        }

        /// <summary>Writes back only a text that is not empty.</summary>
        public static string LoadAndSaveEncryptedString(string key, string defaultValue)
        {
            string value = LoadEncryptedString(key, defaultValue);
            if (value.Length > 0) SaveEncryptedString(key, value);
            return value;
        }

        public static bool HasEncryptedKey(string key) => Prefs.HasKey(enc.EncryptString(key));

        public static void DeleteEncryptedKey(string key) => Prefs.DeleteKey(enc.EncryptString(key));

        /// <summary>Clears the whole preference store, plain entries included.</summary>
        public static void DeleteAll() => Prefs.DeleteAll();

        /// <summary>False when nothing or an empty text is saved, and (with a warning) when the entry does not decipher.</summary>
        static bool TryLoad(string key, out string text)
        {
            text = "";
            string storedKey = enc.EncryptString(key);
            if (Prefs.TakeDamage(storedKey))
            {
                // The store found it damaged in the file and keeps the file aside already.
                Warn(key);
                return false;
            }
            string stored = Prefs.GetString(storedKey, "");
            if (stored.Length == 0) return false;
            try
            {
                text = enc.DecryptString(stored);
            }
            catch (Exception e) when (e is FormatException or CryptographicException)
            {
                WarnDamaged(key);
                return false;
            }
            return text.Length > 0;
        }

        static T Parsed<T>(string key, bool parsed, T value, T defaultValue)
        {
            if (parsed) return value;
            WarnDamaged(key);
            return defaultValue;
        }

        // A whole entry whose value does not decipher or parse: the file holding it is kept aside.
        static void WarnDamaged(string key)
        {
            Warn(key);
            Prefs.ReportDamagedValue();
        }

        // Only the key is named: a value in the log could be read or copied into another save.
        static void Warn(string key) => Debug.LogWarning($"Saved value '{key}' is damaged; the default is used.");
    }
}
