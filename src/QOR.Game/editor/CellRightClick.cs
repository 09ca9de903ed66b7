using QOR.Engine;

/// <summary>
/// Takes a right click on an editor cell and clears the cell back to floor. The pointer's right button reaches
/// <see cref="OnRightClick"/>; the left button stays with the cell's <see cref="Button"/>.
/// </summary>
public class CellRightClick : Component, IRightClickHandler
{
    public void OnRightClick() => Node.GetComponent<GridObj>()?.OnRightClickGrid();
}
