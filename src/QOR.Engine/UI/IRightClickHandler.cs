namespace QOR.Engine;

/// <summary>A component that answers a right click on its node or anything below it (the nearest one above the hit answers).</summary>
public interface IRightClickHandler
{
    void OnRightClick();
}
