/*
 * Builds a rich-text listing of which ad units two fixed places could draw on, one line per
 * location entry, for display to a developer.
 */
using System.Text;

namespace Lumbrix;

public static partial class AdServices
{
    public static string GetAdsLog() =>
        GetAdsLogForLocation(AdLocation.KEYWORD_BETWEEN_SCENES.keyword) + GetAdsLogForLocation(AdLocation.KEYWORD_MOVIE_THEATER.keyword);

    public static string GetAdsLogForLocation(string _location)
    {
        StringBuilder text = new();
        foreach (AdLocation location in m.ad_locations)
        {
            // Entries without a unit or a bound adapter are left out, so an empty result means
            // that no entry of the place has an adapter.
            if (location.keyword.keyword != _location || location.ad?.ad_service is not { } service) continue;
            string mark = location.ad.state switch
            {
                AdData.STATE_LOADING => "?",
                AdData.STATE_LOADED => "<color=green>+</color>",
                _ => "<color=red>-</color>",
            };
            text.Append(_location).Append(": ").Append(service.title).Append(' ').Append(location.ad.type)
                .Append(" (<b>").Append(mark).Append("</b>)").Append('\n');
        }
        return text.ToString();
    }
}
