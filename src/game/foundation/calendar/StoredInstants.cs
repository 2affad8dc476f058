using System.Globalization;

namespace PipFlock.Foundation;

/// <summary>Instants in the settings store: the decimal text of the 64-bit binary date-time value.</summary>
public static class StoredInstants
{
    extension(Prefs)
    {
        /// <summary>The stored instant; null when the key is absent or its text is no instant.</summary>
        public static DateTime? GetInstant(string key)
        {
            if (!long.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out long binary))
                return null;
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        public static void SetInstant(string key, DateTime instant) =>
            Prefs.SetString(key, instant.ToBinary().ToString(CultureInfo.InvariantCulture));
    }
}
