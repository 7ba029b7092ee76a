using System.Globalization;

namespace Pawsville.Engine.Automation;

/// <summary>Reads a sum as a quiz shows it (" 7 x 3 = ?", "12 - 4 = ?", "5 + 9") and works it out.</summary>
public static class SumText
{
    /// <summary>The result of the sum in <paramref name="text"/>; false when it is not two whole numbers joined by +, - or x.</summary>
    public static bool TrySolve(string text, out int result)
    {
        result = 0;
        var sum = text.Split('=')[0];
        var parts = sum.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b)) return false;
        switch (parts[1])
        {
            case "+": result = a + b; return true;
            case "-": result = a - b; return true;
            case "x" or "X" or "*" or "×": result = a * b; return true;
            default: return false;
        }
    }
}
