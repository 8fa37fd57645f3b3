namespace Vosk.Game;

/// <summary>What is done to any table of statistics.</summary>
public static class StatTables
{
    extension(OrderedDictionary<string, int> table)
    {
        /// <summary>Adds one to a count, and answers the new count.</summary>
        public int Increment(string key) => table[key] = table.GetValueOrDefault(key) + 1;

        public void Fill(int value)
        {
            for (var i = 0; i < table.Count; i++)
            {
                table.SetAt(i, value);
            }
        }

        /// <summary>Takes another table's values, and keeps the keys that it lacks.</summary>
        public void Overlay(OrderedDictionary<string, int> source)
        {
            foreach (var (key, value) in source)
            {
                table[key] = value;
            }
        }

        /// <summary>Raises every value below a floor to it.</summary>
        public void Floor(int least)
        {
            for (var i = 0; i < table.Count; i++)
            {
                table.SetAt(i, Math.Max(table.GetAt(i).Value, least));
            }
        }
    }
}
