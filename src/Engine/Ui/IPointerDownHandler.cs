/*
 * Receives the press that UiSystem sends when the pointer goes down.
 */
namespace Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
