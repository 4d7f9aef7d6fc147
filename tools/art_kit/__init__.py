"""The drawing kit every art generator shares: the SVG document and the flat-lit part (svg), the
figures' common body (figure), the memories' warm look (warm), the prologue's cold look (cold),
and the landscape pieces each look draws with (land)."""
