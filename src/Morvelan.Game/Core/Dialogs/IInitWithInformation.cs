using Morvelan.Protocol;

namespace Morvelan.Game.Core.Dialogs;

/// <summary>A dialog initialised with the information list (the information board).</summary>
public interface IInitWithInformation
{
    void Init(InformationListResponseObject list);
}
