namespace Pawsville.Services;

/// <summary>The device's "QualityControl" class, whose static operations the game only calls.</summary>
public interface IQualityControl
{
    /// <summary>Calls a static operation of the class by name ("create", "start").</summary>
    void CallStatic(string method);
}
