-- The read-only tables. The game replaces its copy of this database at every start.
-- One table for each kind of building; a row's id is the building's level.
PRAGMA user_version = 1;

CREATE TABLE st_building_data_01 (id INTEGER PRIMARY KEY AUTOINCREMENT, income TEXT, upgradeprice TEXT);
INSERT INTO st_building_data_01 (id, income, upgradeprice) VALUES
  (1, '5', '100'),
  (2, '10', '300'),
  (3, '20', '900'),
  (4, '35', '2700'),
  (5, '60', '8100');

CREATE TABLE st_building_data_02 (id INTEGER PRIMARY KEY AUTOINCREMENT, income TEXT, upgradeprice TEXT);
INSERT INTO st_building_data_02 (id, income, upgradeprice) VALUES
  (1, '20', '500'),
  (2, '40', '1500'),
  (3, '80', '4500'),
  (4, '140', '13500'),
  (5, '240', '40500');

CREATE TABLE st_building_data_03 (id INTEGER PRIMARY KEY AUTOINCREMENT, income TEXT, upgradeprice TEXT);
INSERT INTO st_building_data_03 (id, income, upgradeprice) VALUES
  (1, '80', '2500'),
  (2, '160', '7500'),
  (3, '320', '22500'),
  (4, '560', '67500'),
  (5, '960', '202500');
