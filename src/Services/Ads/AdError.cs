namespace Pawsville.Services;

/// <summary>Why an ad did not load or could not be shown: a code and a readable message.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int AlreadyShowing = 10;
    public const int NotReady = 11;
    public const int PresentationFailed = 12;

    public override string ToString() => $"{Message} (code {Code})";
}
