namespace Lumbrix;

/// <summary>
/// Hears one advert card. <see cref="AdvertOpened"/> comes at once, from the call that starts the card; the other two
/// come on the main thread once the game runs again, in this order.
/// </summary>
public interface IAdvertListener
{
    void AdvertOpened();

    /// <summary>The count-down ran out: the advert was watched to the end.</summary>
    void AdvertFinished();

    /// <summary>The close button was pressed; <paramref name="_watched"/> tells whether the count-down had run out.</summary>
    void AdvertClosed(bool _watched);
}
