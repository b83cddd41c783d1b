using Engine;
using Quennet.Utils;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The grid of a menu panel built from one template row: rows are copied under the template's parent
/// until every item has an icon (the icons of a row, in child order, take the next items; icons past
/// the last item are destroyed), then the template is destroyed.
/// </summary>
public static class IconRows
{
    /// <summary>
    /// Builds rows for <paramref name="aCount"/> items; <paramref name="aFill"/> gives icon i its item.
    /// Returns false, with the log saying why, when the template holds no icon.
    /// </summary>
    public static bool Build<T>(GameObject aTemplate, int aCount, Action<T, int> aFill, List<T> aIcons, List<GameObject> aLines, string aPanel) where T : Component
    {
        if (aTemplate.Transform.Parent is not { } parent)
        {
            A.Error(aPanel + ": the template row has no parent; the panel stays empty");
            return false;
        }

        var built = true;
        var a = 0;
        while (a < aCount)
        {
            var line = GameObject.Instantiate(aTemplate, parent);
            line.SetActive(true);
            var icons = line.GetComponentsInChildren<T>(true);
            if (icons.Count == 0)
            {
                A.Error(aPanel + ": the template row holds no icon; the panel stays empty");
                GameObject.Destroy(line);
                built = false;
                break;
            }

            for (var i = 0; i < icons.Count; i++)
            {
                if (a + i < aCount)
                {
                    aFill(icons[i], a + i);
                    aIcons.Add(icons[i]);
                }
                else
                {
                    GameObject.Destroy(icons[i].GameObject);
                }
            }

            a += icons.Count;
            aLines.Add(line);
        }

        GameObject.Destroy(aTemplate);
        return built;
    }
}
