namespace Pawsville.Engine.Platform;

/// <summary>
/// A cap on decoded pixels shared by a group of downloads (all promotion pictures of a run, say):
/// each picture must fit under <see cref="PerImage"/> and take its share of <see cref="Total"/>
/// before it is decoded. Safe to use from any thread.
/// </summary>
public sealed class PixelBudget
{
    private long _left;

    public PixelBudget(long total, long perImage)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(total);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(perImage);
        Total = total;
        PerImage = perImage;
        _left = total;
    }

    /// <summary>Pixels all pictures of the group may hold together.</summary>
    public long Total { get; }

    /// <summary>Pixels one picture may hold.</summary>
    public long PerImage { get; }

    /// <summary>Pixels not yet taken.</summary>
    public long Left => Interlocked.Read(ref _left);

    /// <summary>Takes <paramref name="pixels"/> when that many are left; false (nothing taken) otherwise.</summary>
    public bool TryTake(long pixels)
    {
        if (pixels < 0 || pixels > PerImage) return false;
        while (true)
        {
            long left = Interlocked.Read(ref _left);
            if (pixels > left) return false;
            if (Interlocked.CompareExchange(ref _left, left - pixels, left) == left) return true;
        }
    }

    /// <summary>Gives back what a picture took when it could not be decoded after all.</summary>
    public void Return(long pixels)
    {
        if (pixels > 0) Interlocked.Add(ref _left, pixels);
    }
}
