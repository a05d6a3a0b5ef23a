using System.Collections.Generic;

namespace Zephlings;

/// <summary>A saved value of the form {"list": [records]}, read record by record (see <see cref="SavedDataHelper.GetRecordList{TList, TRecord}"/>).</summary>
public interface ISavedRecordList<TRecord>
{
    List<TRecord> list { get; set; }
}
