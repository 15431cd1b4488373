/*
 * Receives the click that UiSystem sends after press and release.
 */
namespace Engine;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
