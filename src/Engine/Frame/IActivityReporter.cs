namespace Zendu.Engine.Frame;

/// <summary>A frame system that tells, after each frame, whether it moves anything or when it next will (see <see cref="FrameActivity"/>).</summary>
public interface IActivityReporter
{
    void ReportActivity(FrameActivity activity);
}
