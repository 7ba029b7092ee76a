using System.Diagnostics.CodeAnalysis;

namespace Pawsville.Engine.Platform;

/// <summary>The outcome of reading JSON: the value, or a message saying what was wrong with the text.</summary>
public sealed class JsonResult<T>
{
    private JsonResult(bool success, T? value, string error)
    {
        Success = success;
        Value = value;
        Error = error;
    }

    [MemberNotNullWhen(true, nameof(Value))]
    public bool Success { get; }

    public T? Value { get; }

    /// <summary>Why the text was rejected; empty on success.</summary>
    public string Error { get; }

    public static JsonResult<T> Ok(T value) => new(true, value, "");

    public static JsonResult<T> Fail(string error) => new(false, default, error);

    public override string ToString() => Success ? $"ok: {Value}" : $"error: {Error}";
}
